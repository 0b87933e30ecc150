/// <summary>The content package a scenario belongs to.</summary>
public enum PackageName
{
    None = 0,
    MainGame = 1,
    DLC1 = 2,
    DLC2 = 3,
}
