using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Lorvane.Tests.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.NewGame;

/// <summary>
/// A new game's screens on the drawing host: the shipped bundles and tables, a game root with a fresh
/// running save (as the main scene has before the new-character window), and clicks through the pointer.
/// </summary>
public abstract class NewGameTest : NoticeTest
{
    protected NewGameTest(GpuHost host) : base(host)
    {
        Root = On(() =>
        {
            var game = new Node("GameManager").AddBehaviour<GameManager>();
            Assert.True(game.InitializeData(), game.DataError);
            return game;
        });
        On(() => MessageHelper.Sink = told);
    }

    private readonly List<Told> told = new();

    /// <summary>What the player was told since the last call.</summary>
    protected List<Told> TakeTold() => On(() =>
    {
        var said = told.ToList();
        told.Clear();
        return said;
    });

    public override void Dispose()
    {
        On(() => MessageHelper.Sink = null);
        base.Dispose();
    }

    protected GameManager Root { get; }

}
