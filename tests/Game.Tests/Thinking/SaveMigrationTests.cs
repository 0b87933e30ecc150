/*
 * Checks that ThinkingElementSaveMigration.Apply renames saved blank ids inside the array it is
 * given, and leaves the array alone for another page or an incomplete set.
 */
namespace Game.Tests.Thinking;

public sealed class SaveMigrationTests
{
    private const string CardPlayers = "ThinkingElement_CardPlayers";

    [Fact]
    public void The_card_players_page_loads_its_four_old_ids_under_the_new_ones()
    {
        // The shuffled order and the unrelated first id show that ids are matched by value and
        // keep their places.
        string[] saved = ["pid_other", "pid_John_Last_2nd", "pid_Annie_First_2nd", "pid_John_First_2nd", "pid_Annie_Last_2nd"];

        ThinkingElementSaveMigration.Apply(CardPlayers, saved);

        Assert.Equal(["pid_other", "pid_John_Last_3rd", "pid_Annie_First_4th", "pid_John_First_3rd", "pid_Annie_Last_4th"], saved);
    }

    /// <summary>
    /// The first case lacks pid_John_Last_2nd; the second has all four ids, but on another page.
    /// </summary>
    [Theory]
    [InlineData(CardPlayers, "pid_Annie_First_2nd,pid_Annie_Last_2nd,pid_John_First_2nd")]
    [InlineData("ThinkingElement_Other", "pid_Annie_First_2nd,pid_Annie_Last_2nd,pid_John_First_2nd,pid_John_Last_2nd")]
    public void Other_pages_and_partial_sets_are_left_alone(string page, string ids)
    {
        string[] saved = ids.Split(',');

        ThinkingElementSaveMigration.Apply(page, saved);

        Assert.Equal(ids.Split(','), saved);
    }
}
