/*
 * Builds humanoid characters in code and measures the result: proportions, outfit materials,
 * travel speed, and where hands, hips and soles end up in each pose. Tests of movement set
 * parameters on the character's Animator, run the host so that the pose reaches the bones, and
 * then read bone positions or mesh bounds. Vertical turns renderers into a lowest and highest
 * world height, relying on Points for each mesh's corners or vertices.
 */
using System.Numerics;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Animation;

public sealed class HumanoidBuilderTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Transforms each point to world space before comparing, because a rotated part's highest
    /// point depends on its pose. With no renderers the result stays inverted, minimum above
    /// maximum, so a range check on it fails.
    /// </summary>
    static (float Min, float Max) Vertical(IEnumerable<MeshRenderer> renderers)
    {
        var min = float.MaxValue;
        var max = float.MinValue;
        foreach (var r in renderers)
        {
            foreach (var point in Points(r.Mesh))
            {
                var y = Vector3.Transform(point, r.Transform.LocalToWorld).Y;
                min = MathF.Min(min, y);
                max = MathF.Max(max, y);
            }
        }

        return (min, max);
    }

    /// <summary>A generated mesh's own vertices (limbs hang below their bone); a primitive's box corners.</summary>
    static IEnumerable<Vector3> Points(Mesh mesh)
    {
        // Shape None marks a mesh that carries its own vertices; other shapes are measured by
        // their extents.
        if (mesh.Shape == PrimitiveShape.None)
        {
            return mesh.Vertices;
        }

        var e = mesh.Extents;
        // The three bits of i choose the sign on each axis, covering all eight corners: i = 5 sets
        // bits 0 and 2 and gives (+X, -Y, +Z).
        return Enumerable.Range(0, 8).Select(i => new Vector3((i & 1) == 0 ? -e.X : e.X, (i & 2) == 0 ? -e.Y : e.Y, (i & 4) == 0 ? -e.Z : e.Z));
    }

    [Fact]
    public void The_girl_stands_about_one_and_a_half_metres_tall_on_the_ground_with_a_big_head()
    {
        var girl = HumanoidBuilder.Build(new CharacterLook());
        var all = girl.GetComponentsInChildren<MeshRenderer>();
        var (bottom, top) = Vertical(all);
        Assert.InRange(bottom, -0.03f, 0.03f);
        Assert.InRange(top, 1.5f, 1.6f);
        // Takes everything below the head bone, so whatever is attached there counts towards the
        // head's height.
        var head = girl.GetComponent<HumanoidRig>()![HumanBone.Head]!.SceneObject.GetComponentsInChildren<MeshRenderer>();
        var (headBottom, headTop) = Vertical(head);
        // The head's share of the full height: for a 1.55 m figure the range allows roughly 0.28
        // to 0.40 m.
        Assert.InRange((headTop - headBottom) / (top - bottom), 0.18f, 0.26f);
    }

    [Fact]
    public void Every_bone_is_present_and_each_outfit_slot_has_renderers_sharing_one_material()
    {
        // Trousers and buns instead of the default look, so the slots must be filled for this
        // variant too.
        var girl = HumanoidBuilder.Build(new CharacterLook { Skirt = false, Hair = HairStyle.Buns });
        var rig = girl.GetComponent<HumanoidRig>()!;
        Assert.All(Enum.GetValues<HumanBone>(), b => Assert.NotNull(rig[b]));
        var looks = girl.GetComponent<CharacterAppearance>()!;
        foreach (var slot in Enum.GetValues<OutfitSlot>())
        {
            var renderers = looks.Renderers(slot);
            Assert.NotEmpty(renderers);
            // One shared material per slot is what lets a recolouring reach all of the slot's
            // renderers together.
            Assert.Single(renderers.Select(r => r.Material).Distinct());
        }

        var red = new Material("red", Color.Red);
        looks.SetMaterial(OutfitSlot.Shirt, red);
        // Compared by reference: the renderers must hold the very material passed in.
        Assert.All(looks.Renderers(OutfitSlot.Shirt), r => Assert.Same(red, r.Material));
        looks.SetColor(OutfitSlot.Shoes, Color.Green);
        Assert.All(looks.Renderers(OutfitSlot.Shoes), r => Assert.Equal(Color.Green, r.Material.Color));
        Assert.Equal(0f, looks.Body!.GetBlendShapeWeight(0));
    }

    [Fact]
    public void The_body_blend_shape_widens_the_torso()
    {
        var looks = HumanoidBuilder.Build(new CharacterLook()).GetComponent<CharacterAppearance>()!;
        host.RunFrames(1);
        // Read after one frame, and again one frame after the weight changes, so both widths come
        // from an updated body. Full weight must add more than a fifth.
        var before = looks.Body!.Transform.LocalScale.X;
        looks.Body.SetBlendShapeWeight(0, 100f);
        host.RunFrames(1);
        Assert.True(looks.Body.Transform.LocalScale.X > before * 1.2f);
    }

    [Fact]
    public void A_model_inside_a_character_keeps_its_rig_to_its_own_animator()
    {
        var player = new SceneObject("Player");
        var model = HumanoidBuilder.Build(new CharacterLook(), player.Transform);
        var outer = player.AddComponent<Animator>();
        // The outer animator sits on the parent, and the rig belongs to the model's own animator.
        // If the outer one claimed it, two animators would pose the same bones.
        Assert.Null(outer.Rig);
        Assert.Same(model.GetComponent<HumanoidRig>(), model.GetComponent<Animator>()!.Rig);
    }

    [Theory]
    [InlineData(0.5f, 1.4f)]
    [InlineData(1f, 4f)]
    public void A_built_character_travels_at_walking_and_running_pace(float forward, float speed)
    {
        var girl = HumanoidBuilder.Build(new CharacterLook());
        var animator = girl.GetComponent<Animator>()!;
        host.RunFrames(1);
        var start = girl.Transform.Position;
        // One second of damped input, ten times the 0.1 s damping, brings Forward close to its
        // target. Speed is measured only over the next second, so the acceleration does not lower
        // it.
        for (var i = 0; i < 60; i++)
        {
            animator.SetFloat("Forward", forward, 0.1f, host.FrameTime);
            host.RunFrames(1);
        }

        var measured = girl.Transform.Position;
        host.RunSeconds(1f);
        Assert.Equal("Grounded", animator.CurrentState.Name);
        Assert.Equal(speed, (girl.Transform.Position - measured).Z, 1);
        Assert.True(measured.Z > start.Z);
    }

    [Theory]
    [InlineData(0, "Thinking")]
    [InlineData(9, "Brushing")]
    [InlineData(12, "HavingMeeting")]
    public void An_action_number_plays_its_state_and_clearing_action_returns_to_grounded(int action, string state)
    {
        var animator = HumanoidBuilder.Build(new CharacterLook()).GetComponent<Animator>()!;
        animator.SetBool("Action", true);
        animator.SetInteger("ActionType", action);
        // Two frames are enough to enter the action state, whereas the return gets half a second
        // to settle in Grounded.
        host.RunFrames(2);
        Assert.Equal(state, animator.CurrentState.Name);
        animator.SetBool("Action", false);
        host.RunSeconds(0.5f);
        Assert.Equal("Grounded", animator.CurrentState.Name);
    }

    /// <summary>Any sitter, child or grown-up, on the world's chairs: thighs on the seat, soles flat on the floor, knees forward.</summary>
    [Theory]
    [InlineData(1.48f, 5)]
    [InlineData(1.55f, 5)]
    [InlineData(1.55f, 10)]
    [InlineData(1.55f, 11)]
    [InlineData(1.68f, 12)]
    [InlineData(1.8f, 5)]
    [InlineData(1.8f, 10)]
    public void A_sitter_of_any_height_rests_the_thighs_on_a_chair_seat_and_the_soles_on_the_floor(float height, int action)
    {
        var person = HumanoidBuilder.Build(new CharacterLook { Height = height });
        // Away from the origin and 0.3 above zero, so a pose that assumed a floor at height 0
        // would fail.
        person.Transform.Position = new Vector3(2f, 0.3f, -1f);
        var rig = person.GetComponent<HumanoidRig>()!;
        var animator = person.GetComponent<Animator>()!;
        animator.SetBool("Action", true);
        animator.SetInteger("ActionType", action);
        host.RunSeconds(1f);
        // Allowances below grow with the sitter's size, but the seat height stays fixed, since all
        // sitters share the same chairs.
        var scale = height / HumanoidRig.StandardHeight;
        var hip = rig[HumanBone.LeftUpperLeg]!.Position;
        var knee = rig[HumanBone.LeftLowerLeg]!.Position;
        // The hip height above the floor, less an allowance of 0.054 scaled to the person, must
        // match the seat within 3 cm.
        Assert.InRange(hip.Y - 0.3f - (0.054f * scale), Seating.SeatHeight - 0.03f, Seating.SeatHeight + 0.03f);
        Assert.True(knee.Z - hip.Z > 0.2f * scale, "knees point forward");
        // The drop from hip to knee is limited by the reach forward: with knees 0.4 m ahead it
        // must be under 0.16 m.
        Assert.True(hip.Y - knee.Y < 0.4f * (knee.Z - hip.Z), $"thighs slope gently, hip {hip} knee {knee}");
        var soles = person.GetComponentsInChildren<MeshRenderer>().Where(r => r.Name == "Sole").ToList();
        Assert.Equal(2, soles.Count);
        foreach (var sole in soles)
        {
            var (bottom, top) = Vertical([sole]);
            Assert.InRange(bottom, 0.3f - 0.03f, 0.3f + 0.03f);
            // A tilted sole would span more height, so a small vertical extent shows that it is
            // flat.
            Assert.True(top - bottom < 0.04f, $"a sole lies flat, {bottom} to {top}");
        }
    }

    /// <summary>Over whole cycles the lower sole never sinks into the ground; walking keeps it on the ground, running may leave it.</summary>
    [Theory]
    [InlineData(0.5f, 0.02f)]
    [InlineData(1f, 0.1f)]
    public void Walking_and_running_keep_the_soles_on_the_ground(float forward, float highest)
    {
        var girl = HumanoidBuilder.Build(new CharacterLook());
        var animator = girl.GetComponent<Animator>()!;
        var soles = girl.GetComponentsInChildren<MeshRenderer>().Where(r => r.Name == "Sole").ToArray();
        animator.SetFloat("Forward", forward);
        // Lets the gait settle before the 120 sampled frames, two seconds in all.
        host.RunSeconds(1f);
        var lowest = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            host.RunFrames(1);
            // Takes the lower of the two soles relative to the character's own height, so a raised
            // foot does not count while the other one supports.
            lowest.Add(Vertical(soles).Min - girl.Transform.Position.Y);
        }

        // The lowest sample bounds sinking to 1 cm. The highest may reach 2 cm when walking but 10
        // cm when running, where both feet can leave the ground.
        Assert.InRange(lowest.Min(), -0.01f, 0.01f);
        Assert.InRange(lowest.Max(), 0f, highest);
    }

    [Fact]
    public void The_happy_action_throws_the_hands_above_the_head()
    {
        var girl = HumanoidBuilder.Build(new CharacterLook());
        var rig = girl.GetComponent<HumanoidRig>()!;
        var animator = girl.GetComponent<Animator>()!;
        animator.SetBool("Action", true);
        animator.SetInteger("ActionType", 4);
        host.RunSeconds(0.5f);
        Assert.Equal("Happy", animator.CurrentState.Name);
        var hand = rig[HumanBone.RightHand]!.Position;
        // Bone positions are compared, not mesh tops, so this asks for the hand joint above the
        // head joint.
        Assert.True(hand.Y > rig[HumanBone.Head]!.Position.Y, $"hand at {hand}");
    }
}
