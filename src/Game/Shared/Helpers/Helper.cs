using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;

namespace VellEngine;

/// <summary>Small shared helpers: delayed calls, shuffling, JSON files and preferences, time text, pointer and layer tests.</summary>
public static class Helper
{
    /// <summary>A routine (for the caller to start) that waits <paramref name="delay"/> scaled seconds, then calls <paramref name="action"/>.</summary>
    public static IEnumerator OnDelayFunc(Action? action, float delay)
    {
        yield return Wait.Seconds(delay);
        action?.Invoke();
    }

    /// <summary>Fisher–Yates shuffle in place, drawing from the running host's seeded random source.</summary>
    public static void ShuffleList<T>(IList<T> list)
    {
        var random = Runtime.CurrentOrNull?.Random ?? new RandomSource(Environment.TickCount);
        int n = list.Count;
        while (n > 1)
        {
            int k = random.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>
    /// Writes <paramref name="data"/> as JSON to <paramref name="namePath"/>.json in the data folder, replacing the
    /// file in one step. A name that would leave the data folder is refused (logged).
    /// </summary>
    public static void SaveData<T>(T data, string namePath)
    {
        var name = namePath + ".json";
        if (DataFolder.PathOf(name) is not { } path) return;
        Log.Info(path);
        DataFolder.WriteText(name, JsonRecords.Write(data));
    }

    /// <summary>Reads what <see cref="SaveData"/> wrote, or the default value; a malformed file is logged and left in place.</summary>
    public static T? LoadData<T>(string namePath)
    {
        var name = namePath + ".json";
        if (DataFolder.PathOf(name) is not { } path) return default;
        if (!File.Exists(path))
        {
            Log.Warning("File not found: " + path);
            return default;
        }
        return Parse<T>(DataFolder.ReadText(name), $"the file '{path}'");
    }

    public static void SaveDataPrefs<T>(T data, string path)
    {
        var text = JsonRecords.Write(data);
        Log.Info("save data " + path + ": " + text);
        PreferenceStore.Current.SetString(path, text);
    }

    public static T? LoadDataPrefs<T>(string path)
    {
        var store = PreferenceStore.Current;
        if (!store.HasKey(path)) return default;
        var text = store.GetString(path);
        Log.Info("Load data " + path + ": " + text);
        return Parse<T>(text, $"the preference '{path}'");
    }

    static T? Parse<T>(string? text, string source)
    {
        if (JsonRecords.TryRead<T>(text, out var value, out var error)) return value;
        Log.Error($"{source} does not hold a {typeof(T).Name} ({error}); the default is used and the stored text is kept.");
        return default;
    }

    /// <summary>"mm:ss", or "hh:mm:ss" from one hour on.</summary>
    public static string SecondsToTimeFormat(float seconds)
    {
        int h = (int)MathF.Floor(seconds / 3600f);
        int m = (int)MathF.Floor(seconds % 3600f / 60f);
        int s = (int)MathF.Floor(seconds % 60f);
        return h <= 0
            ? string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", m, s)
            : string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", h, m, s);
    }

    /// <summary>Whether the mouse, or a finger that has just touched down, is over an interface element.</summary>
    public static bool IsPointerOverGameObject()
    {
        var runtime = Runtime.Current;
        IPointerOverUI? ui = null;
        foreach (var system in runtime.Systems)
            if (system is IPointerOverUI found) { ui = found; break; }
        if (ui == null) return false;
        if (ui.IsPointerOverUI(IPointerOverUI.MousePointer)) return true;
        var touches = runtime.Input.Touches;
        return touches.Count > 0 && touches[0].Phase == TouchPhase.Began && ui.IsPointerOverUI(touches[0].Id);
    }

    /// <summary>Whether bit <paramref name="layer"/> of the mask is set (the layer is taken modulo 32).</summary>
    public static bool IsLayerInMask(int mask, int layer) => (mask & (1 << layer)) != 0;

    /// <summary>The lowest set layer of a positive mask; −1 for 0 or a negative mask (bit 31 set).</summary>
    public static int GetFirstLayerFromMask(int mask) => mask <= 0 ? -1 : BitOperations.TrailingZeroCount(mask);

    /// <summary>The vector turned by <paramref name="angle"/> degrees about the z axis.</summary>
    public static Vector3 ApplyRotationVector(Vector3 vector, float angle) =>
        Vector3.Transform(vector, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f));

    public static Vector2 ApplyRotationVector(Vector2 vector, float angle)
    {
        var turned = ApplyRotationVector(new Vector3(vector, 0f), angle);
        return new Vector2(turned.X, turned.Y);
    }
}
