/// <summary>A card slot and the label dropped on it.</summary>
public sealed record CardGamePlacedData(DTDropinLabel targetLabel, DTDropinLabel droppedInLabel);
