namespace NativeSdk;

/// <summary>One injected fault: its kind and, for latency and timeout, how long in milliseconds.</summary>
internal sealed record Fault(FaultKind Kind, int Milliseconds);
