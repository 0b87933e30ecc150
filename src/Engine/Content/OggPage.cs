namespace Engine;

/// <summary>One page of an Ogg stream: its granule position, stream serial number and where its body lies.</summary>
internal readonly record struct OggPage(long Granule, uint Serial, int BodyOffset, int BodyLength);
