"""Writes content/input/PlayerInputActions.json, the game's action asset: five maps, their actions and
bindings in stored order. Ids are fixed (derived from each entry's place), so the file only changes when
a map does. Run from the repository root: python3 tools/input/make_player_input_actions.py"""
import json
import uuid

NS = uuid.UUID("5a1d7c1e-0b5e-4a39-9c57-1b7e2a9d0c40")


def gid(*parts):
    return str(uuid.uuid5(NS, "/".join(str(p) for p in parts)))


def action(map_name, name, kind, control, interactions="", check=False, processors=""):
    return {"name": name, "type": kind, "id": gid(map_name, "action", name), "expectedControlType": control,
            "processors": processors, "interactions": interactions, "initialStateCheck": check}


def bindings(map_name, rows):
    out = []
    for i, (act, path, part, groups) in enumerate(rows):
        composite = path in COMPOSITE_KINDS
        out.append({"name": part if part else "", "id": gid(map_name, "binding", i), "path": path,
                    "interactions": "", "processors": "", "groups": groups, "action": act,
                    "isComposite": composite, "isPartOfComposite": bool(part) and not composite})
    return out


COMPOSITE_KINDS = ("2DVector", "OneModifier")


def plain(act, path, groups=""):
    return (act, path, "", groups)


def composite(act, name, parts, groups="", kind="2DVector"):
    rows = [(act, kind, name, "")]
    rows += [(act, path, part, groups) for part, path in parts]
    return rows


def ctrl(act, key):
    """Ctrl with a key, either Ctrl."""
    return composite(act, "Keyboard", [("modifier", "<Keyboard>/ctrl"), ("binding", f"<Keyboard>/{key}")], kind="OneModifier")


def wasd(prefix=""):
    return [("up", "<Keyboard>/w"), ("down", "<Keyboard>/s"), ("left", "<Keyboard>/a"), ("right", "<Keyboard>/d")]


def arrows():
    return [("up", "<Keyboard>/upArrow"), ("down", "<Keyboard>/downArrow"), ("left", "<Keyboard>/leftArrow"), ("right", "<Keyboard>/rightArrow")]


def pointer_presses(act):
    return [plain(act, "<Mouse>/leftButton"), plain(act, "<Touchscreen>/touch*/press")]


M = "VirtualMouse"
virtual_mouse = {
    "name": M, "id": gid(M),
    "actions": [action(M, "Select", "PassThrough", "", "Press"), action(M, "Click", "PassThrough", "Button", "Press", True),
                action(M, "CancelVirtualMouse", "PassThrough", "Vector2"), action(M, "MouseMovement", "PassThrough", "Vector2"),
                action(M, "Point", "PassThrough", "Vector2", check=True)],
    "bindings": bindings(M, pointer_presses("Click") + [plain("Click", "<VirtualMouse>/leftButton"),
                             plain("CancelVirtualMouse", "<Gamepad>/dpad"), plain("MouseMovement", "<Gamepad>/leftStick")]
                         + composite("MouseMovement", "KeyboardLeftStick", wasd())
                         + [plain("Select", "<Gamepad>/buttonSouth"), plain("Select", "<Keyboard>/2")] + pointer_presses("Select")
                         + [plain("Select", "<VirtualMouse>/leftButton"), plain("Point", "<VirtualMouse>/position"),
                            plain("Point", "<Mouse>/position"), plain("Point", "<Touchscreen>/position")]),
}

M = "Dpad"
dpad = {
    "name": M, "id": gid(M),
    "actions": [action(M, "Navigate", "PassThrough", "Vector2"), action(M, "Select", "PassThrough", "", "Press"),
                action(M, "Submit", "Button", "Button"), action(M, "CancelDpad", "Button", "Button")],
    "bindings": bindings(M, [plain("Navigate", "<Gamepad>/dpad")] + composite("Navigate", "Keyboard", arrows())
                         + [plain("Submit", "<Gamepad>/buttonSouth"), plain("CancelDpad", "<Gamepad>/leftStick")]
                         + composite("CancelDpad", "KeyboardLeftStick", wasd())
                         + [plain("Select", "<Gamepad>/buttonSouth"), plain("Select", "<Keyboard>/2")] + pointer_presses("Select")),
}

M = "Input"
press_buttons = ["ToggleZoom", "Back", "Clear"]
input_map = {
    "name": M, "id": gid(M),
    "actions": [action(M, name, "Button", "Button", "Press") for name in press_buttons]
    + [action(M, "ElementMovement", "PassThrough", "Stick", processors="NormalizeVector2,StickDeadzone")]
    + [action(M, name, "Button", "Button", "Press") for name in ["CycleThinkingLeft", "CycleThinkingRight", "JumpToScroll", "ToggleHints", "QuickTravel", "MenuToggle"]]
    + [action(M, "DebugButton", "Button", "Button")]
    + [action(M, name, "Button", "Button", "Press") for name in ["Undo", "Redo", "ClueDetails"]],
    "bindings": bindings(M, [plain("ToggleZoom", "<Gamepad>/buttonNorth"), plain("ToggleZoom", "<Keyboard>/8"),
                             plain("Clear", "<Gamepad>/buttonWest"), plain("Clear", "<Keyboard>/4"),
                             plain("ElementMovement", "<Gamepad>/rightStick")]
                         + composite("ElementMovement", "KeyboardRightStick",
                                     [("up", "<Keyboard>/i"), ("down", "<Keyboard>/k"), ("left", "<Keyboard>/j"), ("right", "<Keyboard>/l")])
                         + [plain("CycleThinkingLeft", "<Gamepad>/leftShoulder"), plain("CycleThinkingLeft", "<Keyboard>/pageUp"),
                            plain("CycleThinkingRight", "<Gamepad>/rightShoulder"), plain("CycleThinkingRight", "<Keyboard>/pageDown"),
                            plain("JumpToScroll", "<Gamepad>/leftTrigger"), plain("JumpToScroll", "<Keyboard>/1"),
                            plain("ToggleHints", "<Gamepad>/rightTrigger"), plain("ToggleHints", "<Keyboard>/3"),
                            plain("QuickTravel", "<Keyboard>/q"), plain("QuickTravel", "<Gamepad>/leftStickPress"),
                            plain("QuickTravel", "<Gamepad>/rightStickPress"), plain("MenuToggle", "<Gamepad>/start"),
                            plain("MenuToggle", "<Keyboard>/escape"), plain("DebugButton", "<Gamepad>/leftStickPress"),
                            plain("Back", "<Gamepad>/buttonEast"), plain("Back", "<Keyboard>/6")]
                         + ctrl("Undo", "z") + [plain("Undo", "<Gamepad>/select")] + ctrl("Redo", "y")
                         + [plain("ClueDetails", "<Keyboard>/5")]),
}

M = "UI"
ui = {
    "name": M, "id": gid(M),
    "actions": [action(M, "Click", "PassThrough", "Button", "Press", True), action(M, "Navigate", "PassThrough", "Vector2"),
                action(M, "Point", "PassThrough", "Vector2", check=True)]
    + [action(M, name, "Button", "Button") for name in ["Submit", "NextPage", "PreviousPage", "Back"]]
    + [action(M, "MenuToggle", "Button", "Button", "Press"), action(M, "DebugButton", "Button", "Button"), action(M, "Cancel", "Button", "Button")],
    "bindings": bindings(M, pointer_presses("Click") + [plain("Click", "<VirtualMouse>/leftButton"), plain("Point", "<VirtualMouse>/position"),
                             plain("Submit", "<Gamepad>/buttonSouth"), plain("Navigate", "<Gamepad>/dpad")]
                         + composite("Navigate", "Keyboard", arrows())
                         + [plain("Navigate", "<DualShockGamepad>/dpad"), plain("Navigate", "<Gamepad>/rightStick"),
                            plain("NextPage", "<Gamepad>/rightShoulder"), plain("PreviousPage", "<Gamepad>/leftShoulder"),
                            plain("Back", "<Gamepad>/buttonEast"), plain("MenuToggle", "<Gamepad>/start"),
                            plain("MenuToggle", "<Keyboard>/escape"), plain("MenuToggle", "<DualShockGamepad>/start"),
                            plain("DebugButton", "<Gamepad>/leftStickPress"), plain("Cancel", "*/{Cancel}")]),
}

M = "UIMobile"
pad = ";Gamepad"
kbm = "Keyboard&Mouse"
everyone = "Keyboard&Mouse;Gamepad;Touch;Joystick;XR"
stick_parts = [(part, f"<Gamepad>/{stick}/{part}") for part in ["up", "down", "left", "right"] for stick in ["leftStick", "rightStick"]]
key_parts = [(part, f"<Keyboard>/{key}") for part, keys in [("up", ["w", "upArrow"]), ("down", ["s", "downArrow"]),
                                                         ("left", ["a", "leftArrow"]), ("right", ["d", "rightArrow"])] for key in keys]
ui_mobile = {
    "name": M, "id": gid(M),
    "actions": [action(M, "Navigate", "PassThrough", "Vector2"), action(M, "Submit", "Button", "Button"), action(M, "Cancel", "Button", "Button"),
                action(M, "Point", "PassThrough", "Vector2", check=True), action(M, "Click", "PassThrough", "Button", check=True),
                action(M, "ScrollWheel", "PassThrough", "Vector2"), action(M, "MiddleClick", "PassThrough", "Button"),
                action(M, "RightClick", "PassThrough", "Button"), action(M, "TrackedDevicePosition", "PassThrough", "Vector3"),
                action(M, "TrackedDeviceOrientation", "PassThrough", "Quaternion")],
    "bindings": bindings(M, composite("Navigate", "Gamepad", stick_parts, pad) + [plain("Navigate", "<Gamepad>/dpad", pad)]
                         + composite("Navigate", "Joystick", [(p, f"<Joystick>/stick/{p}") for p in ["up", "down", "left", "right"]], "Joystick")
                         + composite("Navigate", "Keyboard", key_parts, kbm)
                         + [plain("Submit", "*/{Submit}", everyone), plain("Cancel", "*/{Cancel}", everyone),
                            plain("Point", "<Mouse>/position", kbm), plain("Point", "<Pen>/position", kbm),
                            plain("Point", "<Touchscreen>/touch*/position", "Touch"), plain("Click", "<Mouse>/leftButton", ";" + kbm),
                            plain("Click", "<Pen>/tip", ";" + kbm), plain("Click", "<Touchscreen>/touch*/press", "Touch"),
                            plain("Click", "<XRController>/trigger", "XR"), plain("ScrollWheel", "<Mouse>/scroll", ";" + kbm),
                            plain("MiddleClick", "<Mouse>/middleButton", ";" + kbm), plain("RightClick", "<Mouse>/rightButton", ";" + kbm),
                            plain("TrackedDevicePosition", "<XRController>/devicePosition", "XR"),
                            plain("TrackedDeviceOrientation", "<XRController>/deviceRotation", "XR")]),
}

asset = {"name": "PlayerInputActions", "maps": [virtual_mouse, dpad, input_map, ui, ui_mobile], "controlSchemes": []}
with open("content/input/PlayerInputActions.json", "w", encoding="utf-8") as out:
    json.dump(asset, out, indent=4)
    out.write("\n")
