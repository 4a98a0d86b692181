/*
 * Builds two animator controllers from keyed local scales, each created on first use and then
 * shared by whoever reads its property. WeaponShopHud puts Category on the holder of the category
 * button and List on the scroll view, and hands both animators to the shop manager.
 */
using System.Numerics;
using SchoolDay.Platform.Animation;

namespace SchoolDay.Game.Content.Shop;

/// <summary>
/// The shop's two animators. The category button's: "BigButtonAnim" swells the button and unfolds the
/// category picker under it, "RevBigButtonAnim" folds it away again. The weapon list's: "Open" grows
/// the list in from a sliver, "Default" settles it with a little nudge.
/// </summary>
internal static class ShopAnimations
{
    /// <summary>
    /// The tracks find their targets by these names, and WeaponShopHud names its header and picker
    /// with the same constants, so the two stay matched.
    /// </summary>
    public const string Header = "Header";
    public const string Picker = "Picker";

    /// <summary>
    /// Being lazy also matters for order: Folded is initialised further down, and an eager
    /// CreateCategory here would read it as zero.
    /// </summary>
    static readonly Lazy<AnimatorController> CategoryShared = new(CreateCategory);
    static readonly Lazy<AnimatorController> ListShared = new(CreateList);

    public static AnimatorController Category => CategoryShared.Value;

    public static AnimatorController List => ListShared.Value;

    static readonly Vector3 Folded = new(1f, 0f, 1f);

    static AnimatorController CreateCategory()
    {
        var c = new AnimatorController("Weapon category");
        var idle = Once("CategoryIdle", 0.1f)
            .Track(Header, TransformChannel.LocalScale, Key(0f, Vector3.One))
            .Track(Picker, TransformChannel.LocalScale, Key(0f, Folded));
        // The header ends at 1.04, where CategoryBack starts, so folding after a finished unfold
        // shows no jump. The picker overshoots to 1.05 at 0.22 s before settling at 1.
        var big = Once("CategoryBig", 0.3f)
            .Track(Header, TransformChannel.LocalScale, Key(0f, Vector3.One), Key(0.15f, Scale(1.08f)), Key(0.3f, Scale(1.04f)))
            .Track(Picker, TransformChannel.LocalScale, Key(0f, Folded), Key(0.22f, new Vector3(1f, 1.05f, 1f)), Key(0.3f, Vector3.One));
        var back = Once("CategoryBack", 0.22f)
            .Track(Header, TransformChannel.LocalScale, Key(0f, Scale(1.04f)), Key(0.22f, Vector3.One))
            .Track(Picker, TransformChannel.LocalScale, Key(0f, Vector3.One), Key(0.18f, Folded));
        c.AddState("Idle", idle);
        c.AddState("BigButtonAnim", big);
        c.AddState("RevBigButtonAnim", back);
        c.DefaultState = "Idle";
        return c;
    }

    static AnimatorController CreateList()
    {
        var c = new AnimatorController("Weapon list");
        var settle = Once("ListSettle", 0.25f).Track("", TransformChannel.LocalScale, Key(0f, Scale(0.96f)), Key(0.25f, Vector3.One));
        var open = Once("ListOpen", 0.35f).Track("", TransformChannel.LocalScale, Key(0f, new Vector3(1f, 0.2f, 1f)), Key(0.25f, new Vector3(1f, 1.03f, 1f)), Key(0.35f, Vector3.One));
        c.AddState("Default", settle);
        c.AddState("Open", open);
        c.DefaultState = "Default";
        return c;
    }

    /// <summary>
    /// Looping is off so that a pop or fold plays once instead of repeating.
    /// </summary>
    static AnimationClip Once(string name, float length) => new(name, length) { Looping = false };

    static TransformKey Key(float time, Vector3 value) => new(time, value);

    static Vector3 Scale(float s) => new(s, s, 1f);
}
