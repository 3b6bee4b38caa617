namespace Quellix;

/// <summary>The names the controller states are written and read by in files, options and reports; they keep the spelling they always had.</summary>
public static class ControllerStateNames
{
    public static readonly StoredNames<ControllerState> Table = new(
        ("WRITE", ControllerState.Write),
        ("CREATE", ControllerState.Create),
        ("EDIT", ControllerState.Edit),
        ("CAMERA_AUTO", ControllerState.CameraAuto),
        ("CAMERA_MANUAL", ControllerState.CameraManual),
        ("DELETING", ControllerState.Deleting));

    public static string StoredName(this ControllerState value) => Table.Of(value);
}
