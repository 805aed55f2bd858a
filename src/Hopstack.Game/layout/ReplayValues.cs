/// <summary>The places, sizes and inks of a replay's panel, its popup and the result panel's watch-replay control.</summary>
public static class ReplayValues
{
    /// <summary>The "REPLAY" marker in the top left corner, across from the hold and leave buttons.</summary>
    public static class Marker
    {
        public static Vector3 Position => new(-270f, 860f, 0f);

        public static Vector2 Size => new(480f, 120f);

        public const float FontSize = 84f;

        public static Color Color => new(0.92f, 0.16f, 0.2f);
    }

    /// <summary>The hold button over the menu's pause button, and the leave button over the mute button.</summary>
    public static class Buttons
    {
        public static Vector3 HoldPosition => LayoutValues.Menu.PauseButtonPosition;

        public static Vector3 LeavePosition => LayoutValues.Menu.MuteButtonPosition;

        /// <summary>Width and height of the round buttons, as the menu's.</summary>
        public static float Size => LayoutValues.Menu.ButtonSize.X;
    }

    /// <summary>The popup that says why a replay cannot be played: a frame, its message and an OK button.</summary>
    public static class Popup
    {
        public static Vector2 Size => new(860f, 560f);

        public static Vector3 MessagePosition => new(0f, 70f, 0f);

        public static Vector3 OkPosition => new(0f, -170f, 0f);

        public static Vector2 OkSize => new(340f, 130f);

        public static Color TextColor => new(0.3f, 0.2f, 0.52f);
    }

    /// <summary>The result panel's watch-replay control, a text button under the panel (in the panel's space).</summary>
    public static class WatchButton
    {
        public static Vector3 Position => new(0f, -560f, 0f);

        public static Vector2 Size => new(480f, 130f);

        public static Color TextColor => new(0.3f, 0.2f, 0.52f);
    }
}
