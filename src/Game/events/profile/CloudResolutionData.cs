using Quorvex.Games.Storage.Blobs;

/// <summary>A conflict to resolve: the slot's name (the player id) and the read's or the write's result that reported it.</summary>
public sealed record CloudResolutionData(string PlayerId, ReadPlayerBlobResult? ReadSlotResult, WritePlayerBlobResult? SaveSlotResult);
