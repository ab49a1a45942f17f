/*
 * Folds scene objects, then game state fields, then stored keys into one 64-bit FNV-1a hash. The
 * Mix overloads for text and vectors break their input down to the uint one, which alone changes
 * the running value passed by ref. The result depends on order, so objects must come in the same
 * scene order in both runs, while fields and keys are sorted here.
 */
using System.Numerics;
using System.Reflection;
using Wildway.Engine.Scenes;

namespace Wildway.Game.Core;

/// <summary>
/// A fingerprint of the world at one moment: every live object's name, active flag, world position
/// and rotation to the exact bit, the game state's flags and counters, and the stored keys given.
/// Two runs that end with the same fingerprint ended in the same world.
/// </summary>
public static class WorldState
{
    private const ulong FnvOffset = 14695981039346656037;
    private const ulong FnvPrime = 1099511628211;

    /// <summary>
    /// Reflection promises no field order, hence the ordinal sort. A new public bool, int or float
    /// field on GameManager joins the hash by itself and changes every fingerprint.
    /// </summary>
    private static readonly FieldInfo[] StateFields = [.. typeof(GameManager)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(field => field.FieldType == typeof(bool) || field.FieldType == typeof(int) || field.FieldType == typeof(float))
        .OrderBy(field => field.Name, StringComparer.Ordinal)];

    public static ulong Hash(Scene scene, GameManager state, IEnumerable<KeyValuePair<string, int>> storedKeys)
    {
        ulong hash = FnvOffset;
        foreach (var item in scene.Objects)
        {
            if (item.IsDestroyed) continue;
            Mix(ref hash, item.Name);
            Mix(ref hash, item.ActiveSelf ? 1u : 0u);
            Mix(ref hash, item.Transform.Position);
            var rotation = item.Transform.Rotation;
            Mix(ref hash, new Vector3(rotation.X, rotation.Y, rotation.Z));
            Mix(ref hash, BitConverter.SingleToUInt32Bits(rotation.W));
        }
        foreach (var field in StateFields)
        {
            Mix(ref hash, field.Name);
            Mix(ref hash, field.GetValue(state) switch
            {
                bool flag => flag ? 1u : 0u,
                int number => unchecked((uint)number),
                float real => BitConverter.SingleToUInt32Bits(real),
                _ => 0u,
            });
        }
        // Sorted so that the caller's enumeration order cannot alter the result.
        foreach (var (key, value) in storedKeys.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            Mix(ref hash, key);
            Mix(ref hash, unchecked((uint)value));
        }
        return hash;
    }

    private static void Mix(ref ulong hash, Vector3 vector)
    {
        Mix(ref hash, BitConverter.SingleToUInt32Bits(vector.X));
        Mix(ref hash, BitConverter.SingleToUInt32Bits(vector.Y));
        Mix(ref hash, BitConverter.SingleToUInt32Bits(vector.Z));
    }

    private static void Mix(ref ulong hash, string text)
    {
        foreach (char letter in text) Mix(ref hash, letter);
        // The closing zero marks where a text ends: without it "ab" then "c" would mix the same as
        // "a" then "bc".
        Mix(ref hash, 0u);
    }

    private static void Mix(ref ulong hash, uint value)
    {
        // Lowest byte first: 0x0102 goes in as 02, 01, 00, 00.
        for (int shift = 0; shift < 32; shift += 8)
        {
            hash ^= (value >> shift) & 0xff;
            hash *= FnvPrime;
        }
    }
}
