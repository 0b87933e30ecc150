namespace Quorvex.Games.Progression.Stats;

/// <summary>Completes one call's task with its answer.</summary>
public sealed class AndroidSubmitStatCallback() : AndroidDataCallback<SubmitStatRecordResult>(AndroidStatsParsers.ParseSubmitResult);
