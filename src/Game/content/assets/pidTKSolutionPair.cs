/// <summary>One blank of an alternative solution: puzzle id and the text key it holds.</summary>
public sealed record pidTKSolutionPair(string Key, string Value);
