/*
 * Sets up light, camera and lawn, then builds and dresses the girls one by one. GirlClothes.Dress
 * yields containers whose children are the variants, and exactly one child per non-empty container
 * is left active. The first girl's pass also collects the icons that IconRow lays out in a grid.
 */
using System.Numerics;
using SchoolDay.Game.Customization;
using SchoolDay.Game.Content.Examples;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Dressing;

/// <summary>
/// "Clothes Lineup": the girl six times on a lawn, the n-th wearing the n-th variant of every category,
/// and above them every variant's icon, to judge the shop's clothes and their pictures together.
/// </summary>
public static class ClothesLineup
{
    public const string SceneName = "Clothes Lineup";

    /// <summary>
    /// Variants at index 0 to 5 get worn; a seventh would appear only as an icon.
    /// </summary>
    const int Girls = 6;

    public static void Build()
    {
        CharacterLineup.Lighting();
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        cam.Transform.Position = new Vector3(0f, 1.2f, -4.2f);
        cam.Transform.LookAt(new Vector3(0f, 0.3f, 0f));
        cam.AddComponent<Camera>().FieldOfView = 40f;
        Shapes.Make(null, "Lawn", Mesh.Plane, new Material("Lawn", Color.FromHex("#7CC36E")), Vector3.Zero, new Vector3(3f, 1f, 3f));
        var icons = new List<Sprite>();
        for (var i = 0; i < Girls; i++)
        {
            var girl = HumanoidBuilder.Build(PlayerTemplate.Look);
            // Centres the row on x = 0: with six girls 0.8 apart, x runs from -2 to 2.
            girl.Transform.Position = new Vector3((i - ((Girls - 1) / 2f)) * 0.8f, 0f, 0f);
            // Alternates 162 and 198 degrees, 18 either side of a half turn.
            girl.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * (i % 2 == 0 ? 0.9f : 1.1f));
            girl.GetComponent<Animator>()!.ApplyRootMotion = false;
            foreach (var container in GirlClothes.Dress(girl))
            {
                // A shorter category repeats its last variant: with five children, girl 5 gets
                // index 4.
                var shown = Math.Min(i, container.ChildCount - 1);
                for (var v = 0; v < container.ChildCount; v++)
                {
                    container.GetChild(v).SceneObject.SetActive(v == shown);
                    // Every girl carries the same variants, so collecting from the first alone
                    // lists each icon once, worn or not.
                    if (i == 0)
                    {
                        icons.Add(container.GetChild(v).SceneObject.GetComponent<CustomizableItem>()!.ItemImage!);
                    }
                }
            }
        }

        IconRow(icons);
    }

    static void IconRow(List<Sprite> icons)
    {
        var canvas = Ui.Canvas("Icons");
        for (var i = 0; i < icons.Count; i++)
        {
            // Twelve icons to a row, 152 apart: icon 13 falls in row 1, column 1, at offset (192,
            // -182).
            var (row, column) = (i / 12, i % 12);
            Ui.Image(canvas, "Icon", Color.White, new Vector2(140f, 140f), new Vector2(40f + (column * 152f), -30f - (row * 152f)), Anchors.BottomLeft, icons[i]);
        }
    }
}
