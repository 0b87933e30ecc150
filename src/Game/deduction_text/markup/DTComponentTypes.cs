/// <summary>Kinds of deduction-text component; the value picks the tag name.</summary>
public enum DTComponentTypes
{
    None = 0,
    Image = 1,
    Text = 2,
    DropInLabel = 3,
    Hint = 4,
}
