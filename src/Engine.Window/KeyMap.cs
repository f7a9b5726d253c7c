using Engine.Input;
using Raylib_cs;

namespace Engine.Window;

/// <summary>Which keyboard keys stand for each key the app reads (the keypad's Enter and digits count too).</summary>
internal static class KeyMap
{
    public static readonly (Key Key, KeyboardKey[] Keys)[] All = Build();
    static readonly Dictionary<KeyboardKey, Key> byKeyboardKey = All.SelectMany(e => e.Keys.Select(k => (k, e.Key))).ToDictionary(p => p.k, p => p.Key);

    static (Key, KeyboardKey[])[] Build()
    {
        var map = new List<(Key, KeyboardKey[])>
        {
            (Key.Escape, new[] { KeyboardKey.Escape }),
            (Key.Enter, new[] { KeyboardKey.Enter, KeyboardKey.KpEnter }),
            (Key.Space, new[] { KeyboardKey.Space }),
            (Key.Backspace, new[] { KeyboardKey.Backspace }),
            (Key.Tab, new[] { KeyboardKey.Tab }),
            (Key.Left, new[] { KeyboardKey.Left }),
            (Key.Right, new[] { KeyboardKey.Right }),
            (Key.Up, new[] { KeyboardKey.Up }),
            (Key.Down, new[] { KeyboardKey.Down }),
        };
        for (int i = 0; i < 26; i++) map.Add((Key.A + i, new[] { KeyboardKey.A + i }));
        for (int i = 0; i < 10; i++) map.Add((Key.Digit0 + i, new[] { KeyboardKey.Zero + i, KeyboardKey.Kp0 + i }));
        for (int i = 0; i < 12; i++) map.Add((Key.F1 + i, new[] { KeyboardKey.F1 + i }));
        return map.ToArray();
    }

    /// <summary>The app's key a keyboard key stands for, or null.</summary>
    public static Key? Of(KeyboardKey key) => byKeyboardKey.TryGetValue(key, out var k) ? k : null;

    /// <summary>Whether any key standing for <paramref name="keys"/> is down (presses shorter than a frame come from raylib's queue).</summary>
    public static bool Held(KeyboardKey[] keys)
    {
        foreach (var k in keys) if (Raylib.IsKeyDown(k)) return true;
        return false;
    }
}
