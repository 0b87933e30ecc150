/// <summary>An integer pair: a placement or size in picture pixels.</summary>
public readonly record struct Vector2Int(int x, int y);
