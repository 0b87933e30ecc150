namespace Backend.Tests.Audio;

/// <summary>
/// Tests that listen to the sound device in real time run alone: beside the other tests the device's
/// thread would be starved and miss its deadlines.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealTimeCollection
{
    public const string Name = "Real-time sound";
}
