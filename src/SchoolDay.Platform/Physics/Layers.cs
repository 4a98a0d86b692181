namespace SchoolDay.Platform.Physics;

/// <summary>Layer masks for queries: bit n stands for the scene objects on layer n.</summary>
public static class Layers
{
    public const int Everything = ~0;

    public static int Mask(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers)
        {
            mask |= 1 << layer;
        }

        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
