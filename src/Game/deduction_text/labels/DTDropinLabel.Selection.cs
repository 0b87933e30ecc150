using Engine;

public partial class DTDropinLabel
{
    /// <summary>
    /// Selected: the selected word colour and background tint and the selected frame; a selected label
    /// becomes its panel's selected label. Then the background follows.
    /// </summary>
    public void SetSelected(bool selected)
    {
        if (solutionText is not null)
        {
            solutionText.Color = selected ? selectedTextColor : originalTextColor;
        }

        if (backgroundImage is not null)
        {
            backgroundImage.Color = selected ? selectedImageBackgroundColor : Color.White;
        }

        selectedImage?.SetActive(selected);
        if (selected && parentDtPanel)
        {
            parentDtPanel.SetSelectedDropInLabel(this);
        }

        UpdateHintTypeBackground();
    }

    /// <summary>Highlighted by directional navigation.</summary>
    public void SetPreSelected(bool preselected)
    {
        Preselected = preselected;
        preSelectedImage?.SetActive(preselected);
    }

    /// <summary>The drop-target highlight, with the replace icon or the new-word icon at its native size; or neither.</summary>
    public void SetHoverEffect(bool enable, bool replace)
    {
        hoverOverImageRoot?.SetActive(enable);
        if (hoverOverReplaceIcon is null)
        {
            return;
        }

        hoverOverReplaceIcon.SceneObject.SetActive(enable);
        if (enable)
        {
            hoverOverReplaceIcon.Sprite = replace ? hoverOverReplaceSprite : hoverOverNewSprite;
            hoverOverReplaceIcon.SetNativeSize();
        }
    }

    /// <summary>True while the drop-target highlight shows.</summary>
    public bool IsHovered => hoverOverImageRoot is { ActiveSelf: true };

    public void SetOccupied(bool occupied) => IsOccupied = occupied;
}
