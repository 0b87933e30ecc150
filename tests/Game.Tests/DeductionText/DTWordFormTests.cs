/*
 * Follows a blank's grammatical form from the sentence's markup to the shown word. The Pages
 * sentence may carry form=akk, and the Hints table holds that form in a row whose key ends in
 * #akk. The test selects a locale, steps frames until the localized panel has its text, then swaps
 * the word and rebuilds.
 */
using Engine;

/// <summary>A blank whose sentence asks for a form of its word: the word in that form, where the language has one.</summary>
public sealed class DTWordFormTests : IDisposable
{
    /// <summary>
    /// The #akk rows are filled for German alone. The Japanese sentence asks for the form too, but
    /// its cell is empty, so the plain word has to appear.
    /// </summary>
    private readonly DTTestScene scene = new(
        new Dictionary<string, HintTypes> { ["hint_hat"] = HintTypes.Noun, ["hint_lamp"] = HintTypes.Noun },
        new Dictionary<string, string>
        {
            ["Hints"] = "key,en,de,ja\nhint_hat,bowler hat,der Bowler,山高帽\nhint_hat#akk,,den Bowler,\nhint_lamp,lamp,die Lampe,ランプ\nhint_lamp#akk,,die Lampe,\n",
            ["Pages"] = "key,en,de,ja\nT,\"He left the [labelid=p1,textkey=hint_hat].\",\"Er vergaß [labelid=p1,textkey=hint_hat,form=akk].\",\"彼は[labelid=p1,textkey=hint_hat,form=akk]を忘れた。\"\n",
        });

    /// <summary>
    /// The selected locale is static, so it goes back to English for the tests that follow.
    /// </summary>
    public void Dispose()
    {
        Localization.SelectLocale("en");
        scene.Dispose();
    }

    [Theory]
    [InlineData("en", "bowler hat", "lamp", "He left the [labelid=p1,textkey=hint_lamp,showsolution=true].")]
    [InlineData("de", "den Bowler", "die Lampe", "Er vergaß [labelid=p1,textkey=hint_lamp,showsolution=true,form=akk].")]
    [InlineData("ja", "山高帽", "ランプ", "彼は[labelid=p1,textkey=hint_lamp,showsolution=true,form=akk]を忘れた。")]
    public void The_blank_shows_the_form_its_sentence_asks_for_and_keeps_asking_for_it_after_a_re_flow(string locale, string word, string otherWord, string rawAfterChange)
    {
        Localization.SelectLocale(locale);
        var panel = scene.AddPanel<DTLocalizedPanel>(width: 1600, name: "P", pageType: PostcardType.OtherPostcard);
        panel.textKey = "T";
        panel.stringTable = "Pages";
        scene.Step(3);
        Assert.Equal(word, panel.dropInLabelRefences.Single().GetSolutiontext());

        panel.dropInLabelRefences[0].SetTextKey(GameGlobals.stringTableHints, "hint_lamp", DTDropinLabel.USE_CURRENT_SIZE_FALSE, DTDropinLabel.SHOW_SOLUTION_TRUE);
        panel.OnSizeChangeRebuildPanel(false, null);
        Assert.Equal(otherWord, panel.dropInLabelRefences.Single().GetSolutiontext());
        // "die Lampe" is the same in both rows, so the shown word cannot prove that the form
        // survived the rebuild; the raw text, which still has form=akk, does.
        Assert.Equal(rawAfterChange, panel.GetRawText());
    }
}
