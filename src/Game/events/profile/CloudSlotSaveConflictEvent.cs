/// <summary>Data: a cloud write found the cloud's copy changed elsewhere since this device last saw it.</summary>
public sealed class CloudSlotSaveConflictEvent(CloudResolutionData? data) : EventBase<CloudResolutionData?>(data);
