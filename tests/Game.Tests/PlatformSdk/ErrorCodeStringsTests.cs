/*
 * Checks the mapping from platform error codes to names, and the result types that carry data or
 * an error. A listed table fixes the name for each code, and a reflection test then walks the
 * constants themselves, so a constant added without a matching name is caught. Both the generic
 * and the plain result type go through the same GetErrorString.
 */
using System.Reflection;
using Quorvex.Games;

namespace Game.Tests.PlatformServices;

public sealed class ErrorCodeStringsTests
{
    /// <summary>
    /// Codes run downward in blocks: -1 to -9 are common, and each other group starts at its own
    /// thousand. -9 is a defined constant without a name of its own, while 0 and -1005 match no
    /// constant; all three give the unknown name.
    /// </summary>
    [Theory]
    [InlineData(-1, "ErrorCommonInternal")]
    [InlineData(-2, "ErrorCommonPlatformNotInitialized")]
    [InlineData(-3, "ErrorCommonPlayerNotSelected")]
    [InlineData(-4, "ErrorCommonInterruptedByPlayerSwitch")]
    [InlineData(-5, "ErrorCommonDiskAccess")]
    [InlineData(-6, "ErrorCommonTimeout")]
    [InlineData(-7, "ErrorCommonNetwork")]
    [InlineData(-8, "ErrorCommonServiceUnavailable")]
    [InlineData(-9, "UnknownErrorCode")]
    [InlineData(-1001, "ErrorBlobStoreBlobNameNotFound")]
    [InlineData(-1002, "ErrorBlobStoreBlobLimitExceeded")]
    [InlineData(-1003, "ErrorBlobStoreBlobSizeLimitExceeded")]
    [InlineData(-1004, "ErrorBlobStoreBlobNameInvalid")]
    [InlineData(-2001, "ErrorProfilesProfileRequestLimitExceeded")]
    [InlineData(-2002, "ErrorProfilesProfileNotFound")]
    [InlineData(-2003, "ErrorProfilesProfileUnavailable")]
    [InlineData(-2004, "ErrorProfilesPreferredLanguageInvalid")]
    [InlineData(-3001, "ErrorStatsStatNameNotFound")]
    [InlineData(-3002, "ErrorStatsStatValueNotFound")]
    [InlineData(-3003, "ErrorStatsStatArchived")]
    [InlineData(-4001, "ErrorLeaderboardsLeaderboardNotFound")]
    [InlineData(-4002, "ErrorLeaderboardsLeaderboardNameInvalid")]
    [InlineData(-4003, "ErrorLeaderboardsLeaderboardPlayerEntryNotFound")]
    [InlineData(-4004, "ErrorLeaderboardsLeaderboardNonRecurring")]
    [InlineData(-4005, "ErrorLeaderboardsLeaderboardVersionNotFound")]
    [InlineData(-5001, "ErrorAchievementsAchievementNotFound")]
    [InlineData(-5002, "ErrorAchievementsAchievementArchived")]
    [InlineData(0, "UnknownErrorCode")]
    [InlineData(-1005, "UnknownErrorCode")]
    public void A_failed_result_is_named_by_its_code(int code, string expected)
    {
        Assert.Equal(expected, ErrorCodeStrings.GetErrorString(new QuorvexResult<string>(code, "message")));
        Assert.Equal(expected, ErrorCodeStrings.GetErrorString(new QuorvexResult(new QuorvexError(code))));
    }

    [Fact]
    public void A_success_is_Ok_even_without_data()
    {
        Assert.Equal("Ok", ErrorCodeStrings.GetErrorString(new QuorvexResult<string>("data")));
        // The cast makes the null count as data, so this is a success holding nothing, and the
        // name depends on the missing error rather than on the data.
        Assert.Equal("Ok", ErrorCodeStrings.GetErrorString(new QuorvexResult<string>((string?)null)));
        Assert.Equal("Ok", ErrorCodeStrings.GetErrorString(new QuorvexResult()));
    }

    [Fact]
    public void Every_code_constant_is_unique_and_named_after_its_group_and_itself_except_NotSupported()
    {
        // Each nested type of ErrorCodes is a group. GetRawConstantValue works on const fields and
        // throws for a static field that is not a constant, so the groups must hold constants.
        var constants = typeof(ErrorCodes).GetNestedTypes()
            .SelectMany(group => group.GetFields(BindingFlags.Public | BindingFlags.Static)
                .Select(field => (group: group.Name, name: field.Name, code: (int)field.GetRawConstantValue()!)))
            .ToList();

        // The total has to be raised when a code is added, which is a reminder to extend the table
        // above as well.
        Assert.Equal(27, constants.Count);
        Assert.Equal(constants.Count, constants.Select(constant => constant.code).Distinct().Count());
        foreach (var (group, name, code) in constants)
        {
            // The name is built from group and field: BlobStore and BlobNameNotFound give
            // "ErrorBlobStoreBlobNameNotFound".
            string expected = name == nameof(ErrorCodes.Common.NotSupported) ? "UnknownErrorCode" : "Error" + group + name;
            Assert.Equal(expected, ErrorCodeStrings.GetErrorString(new QuorvexResult<int>(code, null)));
        }
    }

    [Fact]
    public void Results_carry_either_data_or_an_error()
    {
        // A single int is taken as data even though codes are ints too; it is the pair of code and
        // message that makes a failure.
        var success = new QuorvexResult<int>(42);
        Assert.Equal(42, success.Data);
        Assert.Null(success.Error);

        var failure = new QuorvexResult<string>(ErrorCodes.BlobStore.BlobNameNotFound, "no slot");
        Assert.Null(failure.Data);
        Assert.Equal(-1001, failure.Error!.code);
        Assert.Equal("no slot", failure.Error.message);
        // An error made from a code alone has a null message, so readers of the message must allow
        // for that.
        Assert.Null(new QuorvexError(-7).message);
    }
}
