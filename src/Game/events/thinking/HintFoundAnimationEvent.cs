using System.Numerics;
using Engine;

/// <summary>Data: a clue word to fly in to the clue button.</summary>
public sealed class HintFoundAnimationEvent(string textKey, Vector3 clickPos, SceneObject? destinationObjTransform)
    : EventBase<HintFoundAnimationEventData>(new HintFoundAnimationEventData(textKey, clickPos, destinationObjTransform));
