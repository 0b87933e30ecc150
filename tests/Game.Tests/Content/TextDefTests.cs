/*
 * Checks how TextDef builds table names for scenarios, delivers localized texts through callbacks
 * and reacts to a change of locale. The constructor adds a TextDef to a fresh ContentFixture, and
 * the static calls need that instance. Most tests ask through the nested TextRequester, which
 * collects what it receives, and step the fixture between a request and its check because delivery
 * can take frames.
 */
using Engine;

public sealed class TextDefTests : IDisposable
{
    private readonly ContentFixture content = new();

    public TextDefTests() => content.Add<TextDef>("Text");

    public void Dispose() => content.Dispose();

    /// <summary>
    /// Two digits are a minimum, not a limit: 3 becomes "03", while 100 keeps its three digits. The
    /// table name is the prefix with "LocTable_" in front.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "chapter_01_scenario_03", "LocTable_chapter_01_scenario_03")]
    [InlineData(10, 12, "chapter_10_scenario_12", "LocTable_chapter_10_scenario_12")]
    [InlineData(2, 100, "chapter_02_scenario_100", "LocTable_chapter_02_scenario_100")]
    [InlineData(0, 7, "chapter_00_scenario_07", "LocTable_chapter_00_scenario_07")]
    public void Scenario_prefixes_pad_numbers_to_two_digits(int chapter, int scenario, string prefix, string table)
    {
        Assert.Equal(prefix, GameGlobals.GetPrefixForScenario(chapter, scenario));
        Assert.Equal(table, GameGlobals.GetStringTableNameForScenario(chapter, scenario));
    }

    [Fact]
    public void A_loaded_table_answers_before_returning_and_an_unloaded_one_on_a_later_frame()
    {
        var requester = content.Add<TextRequester>("Requester");
        requester.Ask("Hints", "hint_tide_table");
        // Nothing has arrived yet, since the first request for a table has to wait for later
        // frames.
        Assert.Empty(requester.Texts);
        content.Step(2);
        Assert.Equal(["tide table"], requester.Texts);

        // The table is loaded by now, so the callback runs inside Ask and no step stands before
        // the check. Callers must be ready for both timings.
        requester.Ask("Hints", "hint_pier_pavilion");
        Assert.Equal(["tide table", "pier pavilion"], requester.Texts);
    }

    /// <summary>
    /// One Ask leads to three deliveries: the first answer and one for each switch. A receiver must
    /// therefore replace its text rather than assume that it is called once.
    /// </summary>
    [Fact]
    public void Every_locale_switch_delivers_every_request_again_in_the_new_language()
    {
        var requester = content.Add<TextRequester>("Requester");
        requester.Ask("General", "menu_play");
        content.Step(2);
        Localization.SelectLocale("de");
        content.Step(2);
        Localization.SelectLocale("en");
        content.Step(2);
        Assert.Equal(["Play", "Spielen", "Play"], requester.Texts);
    }

    [Fact]
    public void A_destroyed_requester_gets_nothing_more()
    {
        var requester = content.Add<TextRequester>("Requester");
        requester.Ask("General", "menu_play");
        content.Step(2);
        Component.Destroy(requester.SceneObject);
        // The destruction gets a frame before the locale changes; the switch would otherwise
        // deliver "Spielen" to a living requester, as in the test above.
        content.Step();
        Localization.SelectLocale("de");
        content.Step(2);
        Assert.Equal(["Play"], requester.Texts);
    }

    [Fact]
    public void Locale_change_handlers_run_in_registration_order_after_the_log_line()
    {
        var order = new List<string>();
        using var log = Log.Capture();
        TextDef.instance!.RegisterTranslationReloadedEvent(() => order.Add("first"));
        // Kept in a variable because unregistering needs an equal delegate; writing the same
        // lambda again would create a different one.
        Action second = () => order.Add("second");
        TextDef.instance.RegisterTranslationReloadedEvent(second);
        TextDef.instance.RegisterTranslationReloadedEvent(() => order.Add("third"));
        TextDef.instance.UnregisterTranslationReloadedEvent(second);
        Localization.SelectLocale("de");
        // The handlers have run by the time SelectLocale returns, as no step comes between.
        Assert.Equal(["first", "third"], order);
        Assert.Contains("TextDef: locale changed to Deutsch", log.Messages(LogLevel.Information));
    }

    [Fact]
    public void Without_an_instance_a_request_logs_and_gets_an_empty_text()
    {
        Component.Destroy(TextDef.instance!.SceneObject);
        content.Step();
        Assert.False(TextDef.IsReady());
        var texts = new List<string>();
        using var log = Log.Capture();
        // The callback still runs once, before the call returns, so a caller is not left waiting
        // when there is no instance.
        TextDef.GetTextAsync("General", "menu_play", texts.Add);
        Assert.Equal([""], texts);
        Assert.Equal(["TextDef: instance not initialized"], content.Host.TakeErrors());
    }

    [Fact]
    public void A_failed_lookup_delivers_the_failure_text()
    {
        var requester = content.Add<TextRequester>("Requester");
        // A missing table is answered through the same callback, with a text made of table and
        // key, so the receiver cannot tell it from a real text except by its content.
        requester.Ask("NoSuchTable", "menu_play");
        content.Step(2);
        Assert.Equal(["Failed NoSuchTable-menu_play"], requester.Texts);
    }

    private sealed class TextRequester : Component
    {
        /// <summary>
        /// Appends instead of overwriting, so that repeated deliveries and their order stay visible
        /// to the tests.
        /// </summary>
        public List<string> Texts { get; } = new();

        /// <summary>
        /// Receive is an instance method, so the delegate's target is this component, which ties
        /// the request to something that can be destroyed.
        /// </summary>
        public void Ask(string table, string key) => TextDef.GetTextAsync(table, key, Receive);

        private void Receive(string text) => Texts.Add(text);
    }
}
