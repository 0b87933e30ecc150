/// <summary>
/// Checks the movies and the chapter maps' story props: every movie file loads, its frames and bubbles lie on
/// the strip clear of the player's buttons, every text and speaker exists in every shipped language; every
/// prop plays a movie there is, for a scenario there is.
/// </summary>
internal static class IntermissionCheck
{
    private const int StripWidth = 1920;

    public static void Run(ContentCheckData data)
    {
        foreach (var name in ContentAssets.MovieNames())
        {
            // A movie with a record skipped is checked once it loads whole: the rest would only repeat the skip.
            var file = ContentAssets.MoviePath(name);
            int before = data.Problems.All.Count;
            if (LoadLog.Collect(data.Problems, file, () => ContentAssets.LoadMovie(name)) is { } movie && data.Problems.All.Count == before)
            {
                CheckMovie(data, file, movie);
            }
        }

        var props = LoadLog.Collect(data.Problems, ContentAssets.IntermissionPropsPath, () => ContentAssets.LoadIntermissionProps());
        for (int i = 0; i < props.Count; i++)
        {
            CheckProp(data.Problems, new ContentPlace(ContentAssets.IntermissionPropsPath, $"props[{i}]", ("props", i)), props[i]);
        }
    }

    /// <summary>Names a movie a scenario plays that there is no file for.</summary>
    public static void CheckReference(ContentProblems problems, ContentPlace place, MovieSequence? movie)
    {
        if (movie is { movie: var name } && !ContentAssets.MovieExists(name))
        {
            problems.Add(place, $"plays the movie \"{name}\", which has no file {ContentAssets.MoviePath(name)}");
        }
    }

    private static void CheckMovie(ContentCheckData data, string file, IntermissionMovieData movie)
    {
        if (movie.frames.Count == 0)
        {
            data.Problems.Add(file, "has no frames");
        }

        for (int i = 0; i < movie.frames.Count; i++)
        {
            var frame = movie.frames[i];
            var place = new ContentPlace(file, $"frames[{i}]", ("frames", i));
            var (width, height) = frame.picture is { } picture ? (picture.Width, picture.Height) : (0, 0);
            CheckOnStrip(data.Problems, place, "the frame", frame.position.x, frame.position.y, width, height);
            for (int j = 0; j < frame.bubbles.Count; j++)
            {
                var bubble = frame.bubbles[j];
                var bubblePlace = place.Inner($"bubbles[{j}]", ("bubbles", j));
                CheckOnStrip(data.Problems, bubblePlace, "the bubble", frame.position.x + bubble.position.x, frame.position.y + bubble.position.y, bubble.size.x, bubble.size.y);
                data.Strings.Check(data.Problems, bubblePlace.Inner("textKey", "textKey"), GameGlobals.stringTableIntermissions, bubble.textKey);
                if (bubble.speaker.Length > 0)
                {
                    data.Strings.Check(data.Problems, bubblePlace.Inner("speaker", "speaker"), GameGlobals.stringTableIntermissions, bubble.speaker);
                }
            }
        }
    }

    private static void CheckOnStrip(ContentProblems problems, ContentPlace place, string what, int x, int y, int width, int height)
    {
        int bottom = IntermissionPlayerBuilder.ButtonBandTop;
        if (x < 0 || y < 0 || x + width > StripWidth || y + height > bottom)
        {
            problems.Add(place, $"{what} at x {x}..{x + width}, y {y}..{y + height} of the strip leaves x 0..{StripWidth}, y 0..{bottom} (below lie the player's buttons)");
        }
    }

    private static void CheckProp(ContentProblems problems, ContentPlace place, IntermissionPropSetupData prop)
    {
        if (!ContentAssets.MovieExists(prop.intermissionName))
        {
            problems.Add(place.Inner("intermissionName", "intermissionName"), $"plays the movie \"{prop.intermissionName}\", which has no file {ContentAssets.MoviePath(prop.intermissionName)}");
        }

        var sceneName = GameGlobals.GetPrefixForScenario(prop.chapterNumber, prop.scenarioNumber);
        if (!ContentAssets.ScenarioExists(sceneName))
        {
            problems.Add(place.Inner("scenarioNumber", "scenarioNumber"), $"belongs to chapter {prop.chapterNumber}, scenario {prop.scenarioNumber}, which has no folder {ContentAssets.ScenarioFolder(sceneName)}");
        }
    }
}
