using SchoolDay.Game.Content.Riding;
using SchoolDay.Game.Customization;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Dressing;

/// <summary>What the day's dressing and riding steps point at: the customization screen, the bedroom's wardrobes, the bicycle and its stick.</summary>
internal sealed record DressingRefs(CustomizationManager Shop, WardrobeManager Wardrobes, BicycleRig Bicycle, SceneObject CycleControls);
