/// <summary>One prompt as the game draws it: the key or button's label on a cap of the device's shape.</summary>
public sealed record InputPrompt(string Label, bool Round);
