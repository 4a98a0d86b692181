namespace SchoolDay.Platform.Navigation;

/// <summary>The size of the walking character the ground is baked for, and the grid's resolution.</summary>
public sealed class NavigationSettings
{
    public float CellSize { get; set; } = 0.25f;

    public float AgentRadius { get; set; } = 0.3f;

    public float AgentHeight { get; set; } = 1.6f;

    public float StepHeight { get; set; } = 0.35f;

    /// <summary>Steepest walkable ground, in degrees.</summary>
    public float MaxSlope { get; set; } = 45f;
}
