/// <summary>Data: the id of the exploration element whose panels' texts are loaded.</summary>
public sealed class ExplorationElementControllerPanelsLocalizationLoaded(string data) : EventBase<string>(data);
