/*
 * Measures the animation system alone, without the rest of a frame. Setup builds the rigs in a
 * headless host, gives each a lasting animator state, and runs 30 frames before fetching the
 * system, so the first build-up stays out of the timing. The benchmark then calls Animate directly
 * with a 60 Hz step.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.IK;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Benchmarks.Animation;

/// <summary>One animation pass over twenty built characters: walkers, runners, talkers and sitters, with foot grounding on each.</summary>
[MemoryDiagnoser]
public class AnimateRigsBenchmark
{
    HeadlessHost host = null!;
    AnimationSystem system = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        for (var i = 0; i < 20; i++)
        {
            var character = HumanoidBuilder.Build(CharacterLooks.Classmate(i));
            // Rows of five, 2 apart, by integer division: i = 7 stands at (4, 0, 2).
            character.Transform.Position = new Vector3((i % 5) * 2f, 0f, (i / 5) * 2f);
            character.AddComponent<FootGrounding>();
            Drive(character.GetComponent<Animator>()!, i);
        }

        host.RunFrames(30);
        system = host.Runtime.GetSystem<AnimationSystem>();
    }

    static void Drive(Animator animator, int i)
    {
        // Remainders 2 and 3 both act, so ten of twenty do; i = 18 gets ActionType 5.
        switch (i % 4)
        {
            case 0:
                animator.SetFloat("Forward", 0.5f);
                break;
            case 1:
                animator.SetFloat("Forward", 1f);
                break;
            default:
                animator.SetBool("Action", true);
                animator.SetInteger("ActionType", i % 13);
                break;
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void AnimateTwentyRigs() => system.Animate(1f / 60f);
}
