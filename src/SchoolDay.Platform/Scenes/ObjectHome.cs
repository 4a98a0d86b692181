namespace SchoolDay.Platform.Scenes;

/// <summary>Where an object lives: the running scene, a scene being built, or a template.</summary>
internal enum ObjectHome
{
    Live,
    Staged,
    Detached,
}
