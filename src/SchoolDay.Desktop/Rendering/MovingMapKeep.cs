namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// Whether the moving shadow map must be drawn again. Drawing it costs every moving caster's vertices
/// on the calling thread, so a map whose casters and light haven't moved is kept; once the last
/// moving caster has gone it is drawn once more, empty, so its shadows go with it.
/// </summary>
public sealed class MovingMapKeep
{
    ShadowMap.MovingKey drawnFor;

    // a new depth texture holds nothing sensible until it has been drawn
    bool holdsCasters = true;

    public bool Due(ShadowMap.MovingKey key, bool anyMoving)
    {
        var due = anyMoving ? !holdsCasters || key != drawnFor : holdsCasters;
        if (due)
        {
            (drawnFor, holdsCasters) = (key, anyMoving);
        }

        return due;
    }
}
