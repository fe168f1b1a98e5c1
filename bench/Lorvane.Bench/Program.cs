/*
 * Runs one measure per launch, chosen by an exact match on the first argument, and hands all other
 * command lines to BenchmarkDotNet. Later arguments are read by position and fall back to defaults
 * when left out, so setting the second means giving the first too. A number that does not parse
 * throws before its measure starts.
 */
using BenchmarkDotNet.Running;

namespace Lorvane.Bench;

public static class BenchProgram
{
    public static int Main(string[] args)
    {
        // The cold-start measure launches processes rather than timing code in this one.
        if (args.Length > 0 && args[0] == "cold-start") return ColdStart.Run(args.Length > 1 ? int.Parse(args[1]) : 7, args.Length > 2 ? args[2] : null);
        if (args.Length > 0 && args[0] == "heap") return HeapGrowth.Run(args.Length > 1 ? int.Parse(args[1]) : 100, args.Length > 2 ? int.Parse(args[2]) : 1000);
        if (args.Length > 0 && args[0] == "long-game-drawn") return LongGame.RunDrawn(args.Length > 1 ? int.Parse(args[1]) : 1000, args.Length > 2 ? int.Parse(args[2]) : 60);
        // "long-game 500 screen" passes 500 and true; any other third word passes false.
        if (args.Length > 0 && args[0] == "long-game") return LongGame.Run(args.Length > 1 ? int.Parse(args[1]) : 1000, args.Length > 2 && args[2] == "screen");
        if (args.Length > 0 && args[0] == "idle-cpu") return IdleCpu.Run(args.Length > 1 ? double.Parse(args[1]) : 10, args.Length > 2 ? double.Parse(args[2]) : 5, args.Length > 3 ? args[3] : null);
        // Must stay ahead of the plain bare-window test below, which checks only the first word
        // and would also take "bare-window idle".
        if (args.Length > 1 && args[0] == "bare-window" && args[1] == "idle")
        {
            using var idle = new IdleBareWindow();
            idle.Run();
            return 0;
        }
        if (args.Length > 0 && args[0] == "battle-allocs") return BattleAllocations.Run(args.Length > 1 ? int.Parse(args[1]) : 20000, args.Length > 2 && args[2] == "whole");
        if (args.Length > 0 && args[0] == "battle-rate") return BattleAllocations.Rate(args.Length > 1 ? int.Parse(args[1]) : 20, args.Length > 2 ? int.Parse(args[2]) : 2000);
        if (args.Length > 0 && args[0] == "bare-window")
        {
            using var window = new BareWindow();
            window.Run();
            return 0;
        }
        // The arguments go on whole, so BenchmarkDotNet's own options such as --filter still work.
        BenchmarkSwitcher.FromAssembly(typeof(BenchProgram).Assembly).Run(args);
        return 0;
    }
}
