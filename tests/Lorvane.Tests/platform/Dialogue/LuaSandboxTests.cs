using Lorvane.Platform.Dialogue;

namespace Lorvane.Tests.Platform.Dialogue;

public class LuaSandboxTests : DialogueTest
{
    private (LuaValue Value, int Errors) Run(DialogueSystem system, string chunk)
    {
        var value = LuaValue.Nil;
        new LuaRunner(system) { Text = chunk }.Execute(v => value = v);
        Host.Steps(2);
        return (value, Lorvane.Platform.Log.Errors.Count);
    }

    [Theory]
    [InlineData("io.write('x')")]
    [InlineData("os.execute('ls')")]
    [InlineData("require('x')")]
    [InlineData("load('return 1')()")]
    [InlineData("dofile('/etc/passwd')")]
    [InlineData("debug.traceback()")]
    [InlineData("coroutine.yield()")]
    [InlineData("game.SaveGame('档1')")]
    [InlineData("dia.Quit()")]
    [InlineData("game.Player = 1")]
    [InlineData("while true do end")]
    public void Snippets_reach_only_what_is_registered_and_fail_cleanly(string chunk)
    {
        var system = System(new LuaApi().Namespace("game").Register("dia", "Ping", () => 1));
        ExpectErrors(1);
        var (value, errors) = Run(system, chunk + " return 1");
        Assert.Equal(1, errors);
        Assert.True(value.IsNil);
        Assert.Equal(2.0, Run(system, "return dia.Ping() + dia:Ping()").Value.Number);
    }
}
