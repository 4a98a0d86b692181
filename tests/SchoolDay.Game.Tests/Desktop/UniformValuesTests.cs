/*
 * Each Changed call both answers whether a location's value differs from the one held and stores
 * the new one, so the order of the calls decides the expected answers.
 */
using System.Numerics;
using SchoolDay.Desktop.Rendering;

namespace SchoolDay.Game.Tests.Desktop;

/// <summary>A uniform call is left out only when the program already holds that value.</summary>
public sealed class UniformValuesTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each starts with nothing held.
    /// </summary>
    readonly UniformValues held = new();

    [Fact]
    public void A_vector_or_matrix_is_set_when_new_or_changed_and_not_again()
    {
        var light = Matrix4x4.CreateOrthographic(12f, 12f, 0.1f, 50f);
        (bool Actual, bool Expected)[] calls =
        [
            (held.Changed(3, new Vector4(1f, 2f, 3f, 0f)), true),
            (held.Changed(3, new Vector4(1f, 2f, 3f, 0f)), false),
            (held.Changed(4, new Vector4(1f, 2f, 3f, 0f)), true),
            (held.Changed(3, new Vector4(1f, 2f, 3.5f, 0f)), true),
            (held.Changed(5, light), true),
            (held.Changed(5, light), false),
            (held.Changed(5, light * Matrix4x4.CreateTranslation(0.1f, 0f, 0f)), true),
            (held.Changed(-1, Vector4.One), false),
            (held.Changed(-1, light), false),
        ];

        Assert.Equal(calls.Select(c => c.Expected), calls.Select(c => c.Actual));
    }

    [Fact]
    public void An_array_refilled_in_place_counts_as_changed()
    {
        var lamps = new float[8];
        Assert.True(held.Changed(7, lamps, 8));
        Assert.False(held.Changed(7, lamps, 8));

        // The array is the same object as before, so only a comparison with copied contents can
        // notice this write.
        lamps[5] = 2f;
        Assert.True(held.Changed(7, lamps, 8));
        Assert.False(held.Changed(7, lamps, 8));
        // GL gives location -1 for a uniform the program lacks, so there is nothing to set.
        Assert.False(held.Changed(-1, lamps, 8));
    }
}
