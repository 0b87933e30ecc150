/// <summary>The steps of the first-time experience, by the number the analytics event carries.</summary>
public enum FTUESTEPS
{
    INSTRUCTION_DIALOG = 1,
    FIRST_HOTSPOT = 2,
    FIRST_TEXTHOTSPOT = 3,
    FIRST_DRAGDIALOG = 4,
}
