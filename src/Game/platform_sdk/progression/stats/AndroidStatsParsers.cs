/*
 * Reads statistics out of native answers with two levels of strictness: a submit result may lack
 * either part, while a lone aggregate must have data.
 */
using Engine;

namespace Quorvex.Games.Progression.Stats;

public static class AndroidStatsParsers
{
    public static SubmitStatRecordResult ParseSubmitResult(object? data)
    {
        var native = data as NativeObject;
        var submitted = NativeFields.Object(native, "submittedStat");
        var aggregated = NativeFields.Object(native, "aggregatedStat");
        // Each half is decided on its own: an answer with only submittedStat gives a StatRecord
        // beside a null aggregate.
        return new SubmitStatRecordResult(
            submitted is null ? null : new StatRecord(NativeFields.String(submitted, "name") ?? string.Empty, NativeFields.Int(submitted, "value")),
            aggregated is null ? null : new AggregatedStat(NativeFields.String(aggregated, "name") ?? string.Empty, NativeFields.Int(aggregated, "value")));
    }

    public static AggregatedStat ParseAggregatedStat(object? data)
    {
        var native = data as NativeObject ?? throw new NativeParseException("the aggregated stat has no data");
        return new AggregatedStat(NativeFields.String(native, "name") ?? string.Empty, NativeFields.Int(native, "value"));
    }
}
