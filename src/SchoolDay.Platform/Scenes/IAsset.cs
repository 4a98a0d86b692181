namespace SchoolDay.Platform.Scenes;

/// <summary>Shared content (materials, clips, sprites, data): copies of objects keep pointing at the same asset.</summary>
public interface IAsset
{
}
