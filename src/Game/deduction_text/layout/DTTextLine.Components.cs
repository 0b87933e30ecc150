using Engine;

public sealed partial class DTTextLine
{
    /// <summary>The component for one reading step: a word, or a tag by its name; null when the step makes none.</summary>
    private DTComponent? CreateComponent(DTReadStep read)
    {
        if (read.Word is { } word)
        {
            return CreateText(word);
        }

        if (read.Tag is not { } tag)
        {
            return null;
        }

        if (!tag.HasValue)
        {
            Log.Error("DTTextLine: tag " + tag.Name + " has no value and makes no component");
            return null;
        }

        switch (DTComponent.getTypeByTag(tag.Name))
        {
            case DTComponentTypes.Image:
                return CreateImage(tag);
            case DTComponentTypes.Text:
                return CreateText(tag.Value);
            case DTComponentTypes.DropInLabel:
                return CreateDropInLabel(tag);
            case DTComponentTypes.Hint:
                return CreateHint(tag);
            default:
                Log.Error("DTTextLine: no component is made for the type " + DTComponentTypes.None);
                return null;
        }
    }

    private DTImage? CreateImage(DTTag tag)
    {
        var image = Instantiate<DTImage>(dtImagePrefab);
        image?.SetImageReference(tag.Value);
        return image;
    }

    private DTText? CreateText(string value)
    {
        if (dtPanel!.TakeReusableWord(value) is { } kept)
        {
            return Adopt(kept);
        }

        var text = Instantiate<DTText>(dtTextPrefab);
        if (text is not null)
        {
            ApplyPanelTextStyle(text);
            text.SetText(value);
        }

        return text;
    }

    /// <summary>
    /// A blank for the tag's puzzle id, configured by the panel; pre-filled with the "textkey" parameter's
    /// clue word, else sized as an empty blank of its clue type.
    /// </summary>
    private DTDropinLabel? CreateDropInLabel(DTTag tag)
    {
        var panel = dtPanel!;
        if (panel.TakeReusableTagged<DTDropinLabel>(tag.Markup) is { } kept)
        {
            // It shows this markup already (word, selection, puzzle); only its line and the panel's settings are new.
            Configure(Adopt(kept), panel);
            kept.CanBeReplaced(panel.DropInLabelsCanBereplaced());
            return kept;
        }

        var label = Instantiate<DTDropinLabel>(dtDropInLabeltPrefab);
        if (label is null)
        {
            return null;
        }

        Configure(label, panel);
        label.readFromMarkup = tag.Markup;

        // The puzzle id first: its clue types choose the background that selecting updates.
        label.SetPuzzleId(tag.Value);
        label.SetSelected(tag.GetPropertyFromValues(DTShared.paramSelected) == "true");
        string textKey = tag.GetPropertyFromValues(DTShared.paramTextkey);
        label.wordForm = tag.GetPropertyFromValues(DTShared.paramForm);
        label.SetTextKey(GameGlobals.stringTableHints, textKey, DTDropinLabel.USE_CURRENT_SIZE_FALSE, DTDropinLabel.SHOW_SOLUTION_TRUE);
        label.CanBeReplaced(panel.DropInLabelsCanBereplaced());
        return label;
    }

    private void Configure(DTDropinLabel label, DTPanel panel)
    {
        label.Configure(panel.OnDropinLabelPress, this, panel);
        label.SetIsInteractable(panel.IsInteractable);
    }

    private DTTextHint? CreateHint(DTTag tag)
    {
        var panel = dtPanel!;
        if (panel.TakeReusableTagged<DTTextHint>(tag.Markup) is { } kept)
        {
            Adopt(kept).Configure(null, this, panel);
            return kept;
        }

        var hint = Instantiate<DTTextHint>(dtTextHintPrefab);
        if (hint is null)
        {
            return null;
        }

        hint.Configure(null, this, panel);
        hint.readFromMarkup = tag.Markup;
        ApplyPanelTextStyle(hint);
        string literal = tag.GetPropertyFromValues(DTComponent.dtRawTextHintTag);
        if (literal.Length == 0)
        {
            hint.SetText(tag.Value, true, tag.Value, false);
        }
        else
        {
            hint.SetText(literal, false, tag.Value, false);
        }

        hint.AddHints(tag.GetValuesOf(DTComponent.dtHintTag, DTComponent.dtExtraHintTag));
        return hint;
    }

    /// <summary>The panel's colour (when visible), font and size overrides.</summary>
    private void ApplyPanelTextStyle(DTText text)
    {
        var panel = dtPanel!;
        if (panel.GetOverrideColor().A > 0)
        {
            text.SetTextColor(panel.GetOverrideColor());
        }

        if (panel.GetOverrideFont() is { } font)
        {
            text.SetFont(font);
        }

        if (panel.GetOverrideTextSize() != -1)
        {
            text.SetTextSize(panel.GetOverrideTextSize());
        }
    }

    /// <summary>A kept component of a line read again, moved to the end of this line.</summary>
    private T Adopt<T>(T kept)
        where T : DTComponent
    {
        if (kept.SceneObject.Parent == SceneObject)
        {
            kept.SceneObject.SetAsLastSibling();
        }
        else
        {
            kept.SceneObject.SetParent(SceneObject);
        }

        kept.isLastElementInLine = false;
        kept.parentTextLine = this;
        return kept;
    }

    /// <summary>A component from one of the line's templates, as the line's last child, active and tied to the line and panel.</summary>
    private T? Instantiate<T>(Prefab? template)
        where T : DTComponent
    {
        if (template is null)
        {
            Log.Error("DTTextLine: no template for " + typeof(T).Name);
            return null;
        }

        var component = template.Instantiate<T>(SceneObject);
        if (!component.SceneObject.ActiveSelf)
        {
            Log.Warning("not active");
            component.SceneObject.SetActive(true);
        }

        component.parentTextLine = this;
        component.parentDtPanel = dtPanel;
        return component;
    }
}
