using Engine;

/// <summary>Checks that one hotspot action names something that exists: a text, a dialog, a clue word, a room, a sound.</summary>
internal static class ActionCheck
{
    private const string NewDiscovery = "NewDiscovery";
    private static readonly string[] SoundFolders = ["audio/music", "audio/sfx"];

    public static void Run(ScenarioUnderCheck scenario, ExplorationElementSetupData element, ActionData action, ContentPlace place)
    {
        var data = scenario.Data;
        var value = action.actionValue;
        switch (action.actionType)
        {
            case ActionType.Navigation:
                data.Problems.Add(place, "does nothing: use Navigation_Up, _Down, _Left or _Right to change rooms");
                break;
            case ActionType.Context:
                data.Strings.Check(data.Problems, place, value == NewDiscovery ? GameGlobals.stringTableGeneral : scenario.StringTable, value);
                break;
            case ActionType.OpenDialog:
                RequireElement(scenario, value, ExplorationElementType.Dialog, place);
                break;
            case ActionType.AddHint:
                data.CheckClueWord(place, value);
                break;
            case ActionType.Navigation_Up or ActionType.Navigation_Down or ActionType.Navigation_Left or ActionType.Navigation_Right:
                CheckMove(scenario, element, action, place);
                break;
            case ActionType.Navigation_Time:
                RequireElement(scenario, value, ExplorationElementType.Background, place);
                break;
            case ActionType.PlayMusic:
                if (!SoundExists(value))
                {
                    data.Problems.Add(place, $"the sound \"{value}\" does not exist under {string.Join(" or ", SoundFolders)}");
                }

                break;
            case ActionType.CardCollection when value.Length > 0 && !scenario.Content.thinkingPages.Any(page => page.cards.Any(card => card.textKey == value)):
                data.Problems.Add(place, $"the card \"{value}\" is on no card page of solutions.yaml");
                break;
            default:
                // Items, animations and cards are set up in the scene, not in these files: only their name can be checked.
                if (value.Length == 0)
                {
                    data.Problems.Add(place, "has no actionValue");
                }

                break;
        }
    }

    // A move whose value is not "from>to" is refused when the file is read; here its rooms are checked.
    private static void CheckMove(ScenarioUnderCheck scenario, ExplorationElementSetupData element, ActionData action, ContentPlace place)
    {
        if (action.roomMove is not { } move)
        {
            return;
        }

        if (move.From != element.id)
        {
            scenario.Data.Problems.Add(place, $"moves from \"{move.From}\", but the hotspot is in \"{element.id}\"");
        }

        RequireElement(scenario, move.From, ExplorationElementType.Background, place);
        RequireElement(scenario, move.To, ExplorationElementType.Background, place);
    }

    private static void RequireElement(ScenarioUnderCheck scenario, string id, ExplorationElementType type, ContentPlace place)
    {
        var target = scenario.Element(id);
        if (target == null)
        {
            scenario.Data.Problems.Add(place, $"the {type} \"{id}\" does not exist");
        }
        else if (target.type != type)
        {
            scenario.Data.Problems.Add(place, $"\"{id}\" is a {target.type}, not a {type}");
        }
    }

    // A sound is named by its content path or by its file name in one of the sound folders.
    private static bool SoundExists(string name) =>
        name.Length > 0 && (Resources.Exists(name) || SoundFolders.Any(folder => Resources.List(folder).Any(path => Path.GetFileNameWithoutExtension(path) == name)));
}
