namespace SchoolDay.Game.Player;

/// <summary>Critically damped easing of a value towards a goal, carrying its speed between frames.</summary>
static class SmoothDamp
{
    public static float Towards(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var k = omega * deltaTime;
        var decay = 1f / (1f + k + (0.48f * k * k) + (0.235f * k * k * k));
        var change = current - target;
        var temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * decay;
        var output = target + ((change + temp) * decay);

        // never run past the goal
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = 0f;
        }

        return output;
    }
}
