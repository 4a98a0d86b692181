using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Platform.Tests.Engine;

public sealed class FrameLoopTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    sealed class Stepper : Component
    {
        public int Steps;
        public float StepDelta;

        protected internal override void OnFixedUpdate()
        {
            Steps++;
            StepDelta = Clock.DeltaTime;
        }
    }

    [Theory]
    [InlineData(0.02f, 1f, 10, 10)]
    [InlineData(0.05f, 1f, 4, 10)]
    [InlineData(0.01f, 1f, 10, 5)]
    [InlineData(0.02f, 0.5f, 10, 5)]
    [InlineData(0.02f, 0f, 10, 0)]
    [InlineData(1f, 1f, 3, 50)]
    public void Physics_steps_of_0_02_s_accumulate_scaled_and_clamped_frame_time(float frameTime, float timeScale, int frames, int expectedSteps)
    {
        var stepper = new SceneObject("body").AddComponent<Stepper>();
        Clock.TimeScale = timeScale;
        host.FrameTime = frameTime;

        host.RunFrames(frames);

        Assert.Equal(expectedSteps, stepper.Steps);
        Assert.Equal(expectedSteps == 0 ? 0f : 0.02f, stepper.StepDelta);
    }

    [Fact]
    public void A_long_frame_counts_a_third_of_a_second_of_scaled_time_but_all_of_its_real_time()
    {
        Clock.TimeScale = 0.5f;
        host.FrameTime = 2f;

        host.RunFrames(2);

        Assert.Equal(1f / 6f, Clock.DeltaTime, 5);
        Assert.Equal(2f, Clock.UnscaledDeltaTime);
        Assert.Equal(1f / 3f, Clock.Time, 5);
        Assert.Equal(4f, Clock.UnscaledTime);
        Assert.Equal(2, Clock.FrameCount);
    }
}
