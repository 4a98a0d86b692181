/*
 * Counts the girl's colliders inside the trigger and derives the pad's look from that count. Entry
 * and exit change it and then call Show, which sets material, sparkles and sign together from
 * IsLit; OnStart calls Show once for the idle look.
 */
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Examples;

/// <summary>A floor pad that lights up, sparkles and greets while the girl stands on it.</summary>
public sealed class GlowPad : Component
{
    public MeshRenderer? Pad;

    public ParticleSystem? Sparkles;

    public WorldText? Sign;

    public Color Idle = Color.FromHex("#FFE7A3");

    public Color Lit = Color.FromHex("#FFC94A");

    int inside;

    public bool IsLit => inside > 0;

    protected override void OnStart() => Show();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == ExampleGirl.Tag)
        {
            inside++;
            Show();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Tag == ExampleGirl.Tag)
        {
            // Stops at zero, so an exit without a matching entry cannot leave a negative count
            // that would swallow the next entry.
            inside = Math.Max(0, inside - 1);
            Show();
        }
    }

    void Show()
    {
        if (Pad != null)
        {
            Pad.Material.Color = IsLit ? Lit : Idle;
            Pad.Material.Emission = IsLit ? 0.55f : 0f;
        }

        if (Sparkles != null)
        {
            Sparkles.Emission.Enabled = IsLit;
        }

        Sign?.Value = IsLit ? "Hello!" : "Step here";
    }
}
