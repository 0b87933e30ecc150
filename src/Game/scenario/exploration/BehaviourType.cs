/// <summary>How a hotspot animator reacts to its triggers.</summary>
public enum BehaviourType
{
    /// <summary>Each trigger plays forward, the next one plays back.</summary>
    PlayAndRevertPlayOnTrigger = 0,
}
