/*
 * Detaches the item from its scroll list on creation, after putting a loader in its slot, then
 * polls the slot's AdLoaded every frame and puts the item back where it was. Without a list or a
 * slot it is never detached.
 */
using System.Collections;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.Storage;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Ads;

/// <summary>
/// An in-house item in a level list: it waits out of the list, invisible, until its promotion has
/// arrived, then takes its place among the entries again.
/// </summary>
public sealed class LevelsAdsHandler : Component
{
    public ScrollView? m_ScrollRect;
    public ScrollViewAdd? m_ScrollViewAdd;
    public int c;

    protected override void OnCreate()
    {
        Store.SetInt("IHBR", 0);
        m_ScrollRect = GetComponentInParent<ScrollView>();
        m_ScrollViewAdd = GetComponentInChildren<ScrollViewAdd>(includeInactive: true);
        // Read before the item is detached, because its place among the siblings is lost once it
        // leaves the parent.
        c = Transform.SiblingIndex;
        if (Resources.Load("AdLoad") is { } loader && m_ScrollViewAdd != null)
        {
            SceneObject.Instantiate(loader, m_ScrollViewAdd.Transform);
        }

        if (m_ScrollRect?.Content == null || m_ScrollViewAdd == null)
        {
            Log.Warning($"In-house list item '{SceneObject.Name}' has no list or no slot; it stays where it is");
            return;
        }

        Transform.SetParent(null, keepWorldPose: false);
        StartSequence(AdsLoadCheck());
    }

    IEnumerator AdsLoadCheck()
    {
        // There is no time limit: as long as the slot reports nothing loaded, the item stays out
        // of the list.
        while (!m_ScrollViewAdd!.AdLoaded)
        {
            yield return Wait.Frame;
        }

        Transform.SetParent(m_ScrollRect!.Content!.Transform, keepWorldPose: false);
        // The index counts within the current parent, so it can be restored only after the item is
        // back under the list's content.
        Transform.SiblingIndex = c;
        Transform.LocalScale = System.Numerics.Vector3.One;
    }
}
