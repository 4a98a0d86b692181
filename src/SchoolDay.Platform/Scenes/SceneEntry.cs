/*
 * Ties a scene's name and table position to its builder.
 */
using System.Collections;

namespace SchoolDay.Platform.Scenes;

public sealed record SceneEntry(string Name, int BuildIndex, Func<IEnumerable> Build);
