using System.Globalization;
using Wildway.Engine.Settings;

namespace Wildway.Game.Core;

/// <summary>A choice on the settings screen.</summary>
public enum Setting { MasterVolume, EffectsVolume, MouseSensitivity, InvertAim, OnScreenControls, FullScreen, FrameRate, Shadows, Antialias }

/// <summary>How the window paces its frames.</summary>
public enum FrameRate { VSync, Cap30, Cap60, Cap120, Unlimited }

/// <summary>
/// The player's settings, kept in the stored settings beside the progress under keys of the game's
/// own ("wildway.settings." and a lower-case name, which no progress key can be). Each is a whole
/// number within its range; a stored value out of range reads as the nearest end.
/// </summary>
public readonly struct PlayerSettings(ISettingsStore store)
{
    public const string KeyPrefix = "wildway.settings.";

    private sealed record Row(string Key, string Label, int Default, int Minimum, int Maximum, string Note = "")
    {
        /// <summary>The key as stored, joined once: the window reads the settings every frame.</summary>
        public string StoredKey { get; } = KeyPrefix + Key;
    }

    private static readonly Row[] Rows =
    [
        new("master_volume", "Master volume", 10, 0, 10),
        new("effects_volume", "Effects volume", 10, 0, 10),
        new("mouse_sensitivity", "Mouse sensitivity", 10, 2, 30),
        new("invert_aim", "Invert aim", 0, 0, 1),
        new("on_screen_controls", "On-screen controls", 0, 0, 1),
        new("full_screen", "Full screen", 0, 0, 1),
        new("frame_rate", "Frame rate", (int)FrameRate.VSync, (int)FrameRate.VSync, (int)FrameRate.Unlimited),
        new("shadows", "Shadows", 0, 0, 2),
        // Multisampling is chosen as the window opens.
        new("antialias", "Anti-aliasing", 0, 0, 1, "applies on next start"),
    ];

    private static readonly string[] FrameRateNames = ["VSync", "30 fps", "60 fps", "120 fps", "Unlimited"];
    private static readonly string[] ShadowNames = ["Off", "Low", "High"];

    public static int Count => Rows.Length;

    public static string KeyOf(Setting setting) => Rows[(int)setting].StoredKey;

    public static string LabelOf(Setting setting) => Rows[(int)setting].Label;

    /// <summary>A few words beside the label on when the setting takes effect; empty for those that do at once.</summary>
    public static string NoteOf(Setting setting) => Rows[(int)setting].Note;

    public int Get(Setting setting)
    {
        var row = Rows[(int)setting];
        return Math.Clamp(store.GetInt(row.StoredKey, row.Default), row.Minimum, row.Maximum);
    }

    public void Set(Setting setting, int value)
    {
        var row = Rows[(int)setting];
        store.SetInt(row.StoredKey, Math.Clamp(value, row.Minimum, row.Maximum));
    }

    /// <summary>Moves a setting one step up or down, stopping at the ends; returns whether it changed.</summary>
    public bool Step(Setting setting, int direction)
    {
        int before = Get(setting);
        Set(setting, before + Math.Sign(direction));
        return Get(setting) != before;
    }

    public bool CanStep(Setting setting, int direction)
    {
        var row = Rows[(int)setting];
        int value = Get(setting);
        return direction < 0 ? value > row.Minimum : value < row.Maximum;
    }

    /// <summary>Master volume, 0 to 1.</summary>
    public float MasterVolume => Get(Setting.MasterVolume) / 10f;

    /// <summary>Effects volume, 0 to 1, under the master volume.</summary>
    public float EffectsVolume => Get(Setting.EffectsVolume) / 10f;

    /// <summary>The multiplier on how far the mouse turns the aim, 0.2 to 3.</summary>
    public float MouseSensitivity => Get(Setting.MouseSensitivity) / 10f;

    public bool InvertAim => Get(Setting.InvertAim) == 1;

    public bool OnScreenControls => Get(Setting.OnScreenControls) == 1;

    public bool FullScreen => Get(Setting.FullScreen) == 1;

    public FrameRate FrameRate => (FrameRate)Get(Setting.FrameRate);

    /// <summary>The sun's shadows: 0 off, 1 low, 2 high.</summary>
    public int Shadows => Get(Setting.Shadows);

    public bool Antialias => Get(Setting.Antialias) == 1;

    /// <summary>The value as the settings screen shows it.</summary>
    public string Describe(Setting setting)
    {
        int value = Get(setting);
        return setting switch
        {
            Setting.MasterVolume or Setting.EffectsVolume => (value * 10).ToString(CultureInfo.InvariantCulture) + "%",
            Setting.MouseSensitivity => (value / 10f).ToString("0.0", CultureInfo.InvariantCulture) + "x",
            Setting.FrameRate => FrameRateNames[value],
            Setting.Shadows => ShadowNames[value],
            _ => value == 1 ? "On" : "Off",
        };
    }
}
