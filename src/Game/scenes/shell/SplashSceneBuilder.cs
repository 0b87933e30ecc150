/*
 * Builds the splash scene in code: the services first, then a canvas with a paper backdrop and two
 * logos whose images one SplashLogoAnimation holds. The animation and SplashSceneManager share a
 * single AnimationEventHandler, which links the two.
 */
using Engine;
using Engine.UI;

/// <summary>The start-up scene: the process-wide services and the two logos on paper, animated together.</summary>
public static class SplashSceneBuilder
{
    public const string SceneName = GameGlobals.sceneNameSplash;

    private const string PublisherLogo = "art/menus/splash/logo_publisher.png";
    private const string StudioLogo = "art/menus/splash/logo_studio.png";

    /// <summary>The pictures the splash shows.</summary>
    public static readonly IReadOnlyList<string> OpeningPictures = [PublisherLogo, StudioLogo];

    public static void Build(Scene scene)
    {
        StartUpServices.AddTo(scene);
        var canvas = ShellUi.ScreenCanvas(scene, "Canvas");
        ShellUi.Backdrop(canvas, "Background", ShellArt.PaperLight);
        var logos = ShellUi.Fill(canvas, "Logos");
        // The zero size is only a start: ShellUi.Picture below sets each rectangle to its
        // picture's native size. The pivots sit 470 units left and right of the centre.
        var publisher = ShellUi.Place(logos, "PublisherLogo", Vector2.Half, new Vector2(-470, 0), Vector2.Zero);
        var studio = ShellUi.Place(logos, "StudioLogo", Vector2.Half, new Vector2(470, 0), Vector2.Zero);
        var animation = logos.SceneObject.AddComponent<SplashLogoAnimation>();
        animation.animationEvents = logos.SceneObject.AddComponent<AnimationEventHandler>();
        animation.logos.Add(ShellUi.Picture(publisher, PublisherLogo));
        animation.logos.Add(ShellUi.Picture(studio, StudioLogo));

        var manager = canvas.SceneObject.AddComponent<SplashSceneManager>();
        manager.publisherLogo = publisher.SceneObject;
        manager.studioLogo = studio.SceneObject;
        // Must be the handler the animation holds, or the two would no longer be linked.
        manager.animationEventHandler = animation.animationEvents;
    }
}
