using System.Numerics;
using Engine;

/// <summary>A newly found clue word, where it was pressed and the object it flies to.</summary>
public sealed record HintFoundAnimationEventData(string textKey, Vector3 clickPos, SceneObject? destinationObjTransform);
