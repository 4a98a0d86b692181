using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// One walk over the live, active scene per frame that picks out everything the host draws, in
/// place of a search per kind: big scenes have thousands of objects.
/// </summary>
public sealed class SceneScan
{
    public List<MeshRenderer> Renderers { get; } = [];

    public List<ParticleSystem> Particles { get; } = [];

    public List<WorldText> WorldTexts { get; } = [];

    public List<InputField> FocusedFields { get; } = [];

    /// <summary>Back to front: ascending sorting order, then scene order.</summary>
    public List<Canvas> Canvases { get; } = [];

    /// <summary>The enabled camera of highest depth, which renders.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>The first enabled light that isn't a lamp: the sun unless the render settings name another.</summary>
    public Light? Light { get; private set; }

    /// <summary>The enabled lamps.</summary>
    public List<Light> Lamps { get; } = [];

    public void Refresh(Runtime runtime)
    {
        Renderers.Clear();
        Particles.Clear();
        WorldTexts.Clear();
        FocusedFields.Clear();
        Canvases.Clear();
        Lamps.Clear();
        Camera = null;
        Light = null;
        var roots = runtime.Lifecycle.LiveRoots;
        for (var i = 0; i < roots.Count; i++)
        {
            Walk(roots[i].Transform, false);
        }

        SortCanvases();
    }

    /// <summary>A stable insertion sort: few canvases, and equal orders keep their scene order.</summary>
    void SortCanvases()
    {
        for (var i = 1; i < Canvases.Count; i++)
        {
            var c = Canvases[i];
            var j = i - 1;
            while (j >= 0 && Canvases[j].SortingOrder > c.SortingOrder)
            {
                Canvases[j + 1] = Canvases[j];
                j--;
            }

            Canvases[j + 1] = c;
        }
    }

    /// <summary>Everything under a built character is <paramref name="person"/>: the night's fill is for people.</summary>
    void Walk(Transform t, bool person)
    {
        var o = t.SceneObject;
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return;
        }

        var components = o.Components;
        for (var i = 0; i < components.Count && !person; i++)
        {
            person = components[i] is CharacterAppearance;
        }

        for (var i = 0; i < components.Count; i++)
        {
            Pick(components[i], person);
        }

        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i], person);
        }
    }

    void Pick(Component c, bool person)
    {
        if (!c.Enabled || c.IsDestroyed)
        {
            return;
        }

        switch (c)
        {
            case MeshRenderer r:
                Renderers.Add(r);
                RenderSlot.Of(r).Person = person;
                break;
            case ParticleSystem p when p.ParticleCount > 0:
                Particles.Add(p);
                break;
            case WorldText w when w.Value.Length > 0:
                WorldTexts.Add(w);
                break;
            case InputField f when f.IsFocused:
                FocusedFields.Add(f);
                break;
            case Canvas canvas:
                Canvases.Add(canvas);
                break;
            case Camera cam when Camera == null || cam.Depth > Camera.Depth:
                Camera = cam;
                break;
            case Light lamp when lamp.IsLamp:
                Lamps.Add(lamp);
                break;
            case Light light when Light == null:
                Light = light;
                break;
        }
    }
}
