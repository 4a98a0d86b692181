using System.Collections;
using BenchmarkDotNet.Attributes;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Benchmarks;

/// <summary>
/// Reloading a busy scene, as the activity scene is reloaded after every activity: the old scene's
/// 2,000 objects are destroyed with their callbacks and a new set is built and started.
/// </summary>
[MemoryDiagnoser]
public class SceneReloadBenchmarks
{
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new SceneTable().Add("Busy", Build));
        host.Load("Busy");
        host.RunFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Reload()
    {
        host.Runtime.Loader.LoadScene("Busy");
        host.RunFrames(2);
    }

    static void Build()
    {
        for (var i = 0; i < FrameBenchmarks.Objects; i++)
        {
            var obj = new SceneObject($"prop {i}");
            obj.AddComponent<Ticker>().Sequenced = i < FrameBenchmarks.Sequences;
            obj.AddComponent<Ticker>();
            obj.AddComponent<Ticker>();
        }
    }

    sealed class Ticker : Component
    {
        public bool Sequenced;
        int frames;

        protected override void OnStart()
        {
            if (Sequenced)
            {
                StartSequence(Ticking());
            }
        }

        protected override void OnUpdate() => frames++;

        IEnumerator Ticking()
        {
            while (true)
            {
                frames--;
                yield return null;
            }
        }
    }
}
