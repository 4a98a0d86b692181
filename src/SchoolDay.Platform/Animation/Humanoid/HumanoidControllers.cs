namespace SchoolDay.Platform.Animation.Humanoid;

/// <summary>
/// The controller every built character runs. Layer 0 starts in "Grounded" (idle, walk and run
/// blended by "Forward"); "Airborne" blends rising and falling by "Jump" while "OnGround" is false;
/// "Action" with "ActionType" plays the dialogue and routine actions; the triggers "UseObject",
/// "PickObjects", "ActionPick" and "OnCaught" play one-shots; "Walk", "HoldWalk" and "Running"
/// walk or run without the blend ("Running" only along with "Walk"); "Activity" with "ActivityNo"
/// 0 uses and 1 carries; "Sitting", "Riding" (pedalling by "reverseSpeed") and "Driving" hold a seat.
/// </summary>
public static class HumanoidControllers
{
    /// <summary>The state names for the action numbers 0 to 12 written to "ActionType".</summary>
    public static readonly string[] ActionStates =
        ["Thinking", "Shout", "Sleeping", "Dizzy", "Happy", "Sitting", "Walking", "Convo", "Giving", "Brushing", "Eating", "Writing", "HavingMeeting"];

    static readonly Lazy<AnimatorController> Shared = new(Create);

    public static AnimatorController Character => Shared.Value;

    static AnimatorController Create()
    {
        var c = new AnimatorController("Character")
            .Float("Forward").Float("Turn").Float("Jump").Float("JumpLeg").Float("reverseSpeed")
            .Bool("Crouch").Bool("OnGround", true).Bool("Action").Int("ActionType")
            .Trigger("UseObject").Trigger("PickObjects").Trigger("ActionPick").Trigger("OnCaught")
            .Bool("Walk").Bool("HoldWalk").Bool("Running").Bool("Activity").Int("ActivityNo")
            .Bool("Sitting").Bool("Riding").Bool("Driving");
        AddLocomotion(c);
        AddActions(c);
        AddOneShots(c);
        AddSeats(c);
        return c;
    }

    static void AddLocomotion(AnimatorController c)
    {
        var grounded = c.AddState("Grounded", new BlendTree("Locomotion", "Forward")
            .Add(LocomotionClips.Idle, 0f).Add(LocomotionClips.Walk, 0.5f).Add(LocomotionClips.Run, 1f));
        grounded.To("Airborne").When("OnGround", ConditionMode.IfNot).Fade(0.1f);
        grounded.To("WalkCycle").When("Walk");
        grounded.To("CarryWalk").When("HoldWalk");
        // running is walking faster: the run button alone leaves her standing
        grounded.To("RunCycle").When("Running").When("Walk");
        var air = c.AddState("Airborne", new BlendTree("Air", "Jump").Add(LocomotionClips.Fall, -4f).Add(LocomotionClips.JumpUp, 4f));
        air.To("Grounded").When("OnGround").Fade(0.1f);
        var walk = c.AddState("WalkCycle", LocomotionClips.Walk);
        walk.To("Grounded").When("Walk", ConditionMode.IfNot);
        walk.To("RunCycle").When("Running").Fade(0.15f);
        c.AddState("CarryWalk", LocomotionClips.CarryWalk).To("Grounded").When("HoldWalk", ConditionMode.IfNot);
        var run = c.AddState("RunCycle", LocomotionClips.Run);
        run.To("Grounded").When("Running", ConditionMode.IfNot);
        run.To("Grounded").When("Walk", ConditionMode.IfNot);
    }

    static void AddActions(AnimatorController c)
    {
        AnimationClip[] clips =
        [
            ActionClips.Think, ActionClips.Shout, SeatedClips.Sleep, ActionClips.Dizzy, ActionClips.Happy, SeatedClips.Sit,
            LocomotionClips.Walk, ActionClips.Talk, ActionClips.Give, ActionClips.BrushTeeth, SeatedClips.Eat, SeatedClips.Write,
            SeatedClips.Meeting,
        ];
        for (var i = 0; i < ActionStates.Length; i++)
        {
            c.AddState(ActionStates[i], clips[i]).To("Grounded").When("Action", ConditionMode.IfNot).Fade(0.25f);
            c.FindState("Grounded")!.To(ActionStates[i]).When("Action").When("ActionType", ConditionMode.Equals, i).Fade(0.25f);
        }
    }

    static void AddOneShots(AnimatorController c)
    {
        OneShot(c, "UseObject", ActionClips.UseObject, "UseObject");
        OneShot(c, "PickUp", ActionClips.PickUp, "PickObjects");
        OneShot(c, "ActionPick", ActionClips.UseObject, "ActionPick");
        OneShot(c, "Caught", ActionClips.Caught, "OnCaught");
        var carry = c.AddState("Carry", LocomotionClips.CarryWalk);
        carry.Speed = 0f;
        carry.To("Grounded").When("Activity", ConditionMode.IfNot);
        c.FindState("Grounded")!.To("Carry").When("Activity").When("ActivityNo", ConditionMode.Equals, 1f);
        c.FindState("Grounded")!.To("UseObject").When("Activity").When("ActivityNo", ConditionMode.Equals, 0f);
    }

    static void OneShot(AnimatorController c, string state, AnimationClip clip, string trigger)
    {
        c.AddState(state, clip).To("Grounded").After(0.9f).Fade(0.2f);
        c.FromAnyState(state).When(trigger).Fade(0.1f);
    }

    static void AddSeats(AnimatorController c)
    {
        Hold(c, "Sit", SeatedClips.Sit, "Sitting");
        Hold(c, "Ride", new BlendTree("Pedal", "reverseSpeed").Add(SeatedClips.Ride, -1f).Add(SeatedClips.Coast, 0f).Add(SeatedClips.BackPedal, 1f), "Riding");
        Hold(c, "Drive", SeatedClips.Drive, "Driving");
    }

    static void Hold(AnimatorController c, string state, Motion motion, string flag)
    {
        c.AddState(state, motion).To("Grounded").When(flag, ConditionMode.IfNot).Fade(0.3f);
        c.FromAnyState(state).When(flag).Fade(0.3f);
    }
}
