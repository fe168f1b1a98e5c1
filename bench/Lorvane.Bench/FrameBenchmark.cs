/*
 * Times a single host step over a scene built once in Setup and left running between iterations.
 * Endless routines and tweens keep the load from draining away as frames pass, and Cleanup resets
 * the engine's shared state.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Lorvane.Platform;

namespace Lorvane.Bench;

/// <summary>
/// One frame of game work with a busy scene: 2,000 active objects with behaviours, 500 running tweens
/// and 500 routines. The goal is well under 1 ms a frame.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private sealed class Spinner : Behaviour
    {
        public float Angle;

        protected internal override void Update() => Angle += Time.DeltaTime * 90f;
    }

    private sealed class Ticker : Behaviour
    {
        public int Ticks;

        protected internal override void Start() => StartRoutine(Tick());

        private IEnumerator Tick()
        {
            while (true)
            {
                Ticks++;
                // Alternates the two kinds of wait: Ticks 1 waits 0.01 seconds, Ticks 2 yields
                // null, and so on.
                yield return Ticks % 2 == 0 ? null : Wait.Seconds(0.01f);
            }
        }
    }

    private HeadlessHost host = null!;
    private float[] values = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(Path.Combine(Path.GetTempPath(), "lorvane-bench"));
        var root = new Node("Root");
        for (int i = 0; i < 2000; i++)
        {
            var node = new Node("Spinner" + i, parent: root);
            node.AddBehaviour<Spinner>();
            // Nodes 0 to 499 carry both behaviours, so 2,000 nodes hold 2,500.
            if (i < 500) node.AddBehaviour<Ticker>();
        }
        values = new float[500];
        for (int i = 0; i < values.Length; i++)
        {
            // A copy per pass; closures over i itself would all see its final 500, past the
            // array's end.
            int k = i;
            Tweens.To(() => values[k], v => values[k] = v, 100f, 2f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutQuad);
        }
        host.Steps(3);
    }

    [Benchmark(Description = "one frame: 2000 behaviours, 500 tweens, 500 routines")]
    public void Frame() => host.Step();

    [GlobalCleanup]
    public void Cleanup() => Engine.Reset();
}
