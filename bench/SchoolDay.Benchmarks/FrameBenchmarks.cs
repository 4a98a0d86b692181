using System.Collections;
using BenchmarkDotNet.Attributes;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Benchmarks;

/// <summary>
/// One frame of a busy scene: 2,000 objects with three components each, every one called every
/// frame and after every frame, and 500 timed sequences resuming every frame. The baseline makes
/// the same number of virtual calls from a plain loop, so the ratio is the runtime's own overhead.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    public const int Objects = 2000;
    public const int Sequences = 500;
    const float FrameTime = 1f / 60f;

    HeadlessHost host = null!;
    BareBehaviour[] bare = [];
    IEnumerator[] bareSequences = [];

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var owners = new List<Component>();
        for (var i = 0; i < Objects; i++)
        {
            var obj = new SceneObject($"prop {i}");
            owners.Add(obj.AddComponent<Spin>());
            obj.AddComponent<Bob>();
            obj.AddComponent<Blink>();
        }

        for (var i = 0; i < Sequences; i++)
        {
            owners[i].StartSequence(Ticking());
        }

        host.RunFrames(2);
        bare = [.. Enumerable.Range(0, Objects).SelectMany(_ => new BareBehaviour[] { new BareSpin(), new BareBob(), new BareBlink() })];
        bareSequences = [.. Enumerable.Range(0, Sequences).Select(_ => Ticking())];
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Baseline = true)]
    public void BareLoop()
    {
        foreach (var b in bare)
        {
            b.Update();
        }

        foreach (var s in bareSequences)
        {
            s.MoveNext();
        }

        foreach (var b in bare)
        {
            b.LateUpdate();
        }
    }

    [Benchmark]
    public void RuntimeFrame() => host.Runtime.Step(FrameTime);

    static IEnumerator Ticking()
    {
        var n = 0;
        while (true)
        {
            n++;
            yield return null;
        }
    }

    // Three kinds of small per-frame work, so the calls are not all to one method.
    sealed class Spin : Component
    {
        float angle;

        protected override void OnUpdate() => angle += 1f;

        protected override void OnLateUpdate() => angle *= 0.5f;
    }

    sealed class Bob : Component
    {
        float height;

        protected override void OnUpdate() => height += 2f;

        protected override void OnLateUpdate() => height *= 0.5f;
    }

    sealed class Blink : Component
    {
        int frames;

        protected override void OnUpdate() => frames++;

        protected override void OnLateUpdate() => frames--;
    }

    abstract class BareBehaviour
    {
        public abstract void Update();

        public abstract void LateUpdate();
    }

    sealed class BareSpin : BareBehaviour
    {
        float angle;

        public override void Update() => angle += 1f;

        public override void LateUpdate() => angle *= 0.5f;
    }

    sealed class BareBob : BareBehaviour
    {
        float height;

        public override void Update() => height += 2f;

        public override void LateUpdate() => height *= 0.5f;
    }

    sealed class BareBlink : BareBehaviour
    {
        int frames;

        public override void Update() => frames++;

        public override void LateUpdate() => frames--;
    }
}
