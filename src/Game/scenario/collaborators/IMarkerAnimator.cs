/// <summary>The frame animator that plays a hotspot's marker; without one the marker shows an animation's first frame.</summary>
public interface IMarkerAnimator
{
    void ChangeAnimation(SpriteSheetAnimatorData data);
}
