/// <summary>Data: a cloud read found the device's and the cloud's copy diverged.</summary>
public sealed class CloudSlotLoadConflictEvent(CloudResolutionData? data) : EventBase<CloudResolutionData?>(data);
