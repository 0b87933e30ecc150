/*
 * Turns each animation entry of a scene's layout into a `HotspotAnimator` placed on its element's
 * picture, then registers it with the scene's exploration controller. The elements must already be
 * in `parts.Elements`, because they are looked up by name here.
 */
using Engine;
using Engine.UI;

/// <summary>Builds the frame animations that hotspot actions trigger, each on the picture of its element.</summary>
public static class AnimatorBuilder
{
    public static void Build(ScenarioSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        foreach (var layout in parts.Layout.animators)
        {
            if (!parts.Elements.TryGetValue(layout.element, out var element))
            {
                // One bad entry is logged and skipped, so the remaining animations are still
                // built.
                Log.Error("ScenarioSceneBuilder: animation " + layout.animationId + " is in " + layout.element + ", which is not an element of " + parts.SceneName);
                continue;
            }

            var frames = layout.frames.Select(frame => new Sprite(frame)).ToList();
            // The first frame sets the size for the whole animation; with no frames the size is
            // zero and the image below gets no sprite.
            var size = frames.Count > 0 ? frames[0].Size : Vector2.Zero;
            var picture = ElementContent(element);
            var rect = UiParts.AtPicturePoint(layout.animationId, picture, layout.position, size);
            var animator = rect.SceneObject.AddComponent<HotspotAnimator>();
            animator.animationId = layout.animationId;
            animator.spriteFrames = frames;
            animator.frameRate = layout.frameRate;
            animator.soundPlayedOnPlay = layout.sound;
            animator.image = UiParts.AddImage(rect, frames.FirstOrDefault(), Color.White, raycastTarget: false);
            // `Exploration` must be set before this runs whenever the layout has an animation for
            // a known element.
            parts.Exploration!.hotspotAnimators.Add(animator);
        }
    }

    /// <summary>What carries an element's picture: a room itself, a dialog's zoomable content.</summary>
    private static SceneObject ElementContent(SceneObject element) =>
        element.GetComponent<ExplorationDialog>()?.ViewportTransform?.SceneObject ?? element;
}
