/*
 * Sets the static TextScale.Factor and checks the drawn text size, the size of a box fitted to the
 * text and the range the factor is kept in. Label puts "Abcd" at size 20 on the canvas of a fresh
 * UIHost, whose constructor installs the fixed-width measurer. The expected numbers rest on it:
 * four characters of 10 make a width of 40, and one line a height of 20.
 */
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>The player's text size on texts measured at half the size per character, one size per line.</summary>
public sealed class TextScaleTests : IDisposable
{
    private readonly UIHost ui = new();

    public void Dispose() => ui.Dispose();

    private Text Label(Vector2 box)
    {
        var text = ui.Box("Label", ui.Root, Vector2.Zero, box).SceneObject.AddComponent<Text>();
        text.Value = "Abcd";
        text.FontSize = 20;
        return text;
    }

    private static float DrawnSize(Text text) => text.GetLayout().Lines.SelectMany(line => line.Runs).First().Size;

    /// <summary>
    /// In the 60 by 30 box, factor 2 stops at size 30, where four characters of 15 fill the width
    /// and one line the height.
    /// </summary>
    [Theory]
    [InlineData(1f, 400, 100, 20f, 20f)]
    [InlineData(2f, 400, 100, 40f, 40f)]
    [InlineData(1.5f, 400, 100, 30f, 30f)]
    [InlineData(2f, 60, 30, 28f, 30f)]
    [InlineData(2f, 30, 10, 20f, 20f)]
    public void A_text_grows_by_the_factor_as_far_as_its_box_allows_and_never_below_its_authored_size(float factor, float width, float height, float atLeast, float atMost)
    {
        var text = Label(new Vector2(width, height));
        TextScale.Factor = factor;

        float drawn = DrawnSize(text);
        Assert.InRange(drawn, atLeast, atMost);
        // Text left at its authored size may overflow, as size 20 does in a height of 10, so only
        // grown text must fit.
        if (drawn > text.FontSize)
        {
            Assert.True(text.GetLayout().Height <= height + 0.5f);
        }
    }

    [Fact]
    public void A_box_fitted_to_its_text_grows_with_the_factor_on_the_next_layout_pass_and_shows_the_whole_size()
    {
        var text = Label(new Vector2(10, 10));
        var fitter = text.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        ui.Host.StepFrames(1);
        Assert.Equal(new Vector2(40, 20), text.RectTransform.SizeDelta);

        TextScale.Factor = 2f;
        ui.Host.StepFrames(1);
        Assert.Equal(new Vector2(80, 40), text.RectTransform.SizeDelta);
        Assert.Equal(40, DrawnSize(text), 3);
    }

    [Theory]
    [InlineData(3f, 2f)]
    [InlineData(0.5f, 1f)]
    public void The_factor_stays_between_one_and_two(float asked, float kept)
    {
        TextScale.Factor = asked;
        Assert.Equal(kept, TextScale.Factor);
    }
}
