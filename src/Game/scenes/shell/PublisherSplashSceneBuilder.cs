using Engine;

/// <summary>The publisher's splash: its logo alone, fading out before the main menu.</summary>
public static class PublisherSplashSceneBuilder
{
    public const string SceneName = "QuorvexSplashScene";

    public static void Build(Scene scene)
    {
        StartUpServices.AddTo(scene);
        var canvas = ShellUi.ScreenCanvas(scene, "Canvas");
        ShellUi.Backdrop(canvas, "Background", ShellArt.PaperLight);
        var logo = ShellUi.Centre(canvas, "QuorvexSplash", Vector2.Zero);
        canvas.SceneObject.AddComponent<QuorvexSplashScene>().quorvexSplashImg = ShellUi.Picture(logo, "art/menus/splash/logo_publisher.png");
    }
}
