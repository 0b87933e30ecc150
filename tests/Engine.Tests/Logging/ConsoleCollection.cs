namespace Engine.Tests.Logging;

/// <summary>Tests that swap the process's console run alone, so no other test writes into it meanwhile.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ConsoleCollection
{
    public const string Name = "The process console";
}
