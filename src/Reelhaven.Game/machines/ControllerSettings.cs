using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Reelhaven.Machines;

/// <summary>The range a controller's setting must lie in, both ends included.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SettingRangeAttribute(double min, double max) : Attribute
{
    public double Min { get; } = min;

    public double Max { get; } = max;
}

/// <summary>
/// Binds a machine file's <c>settings</c> to its controllers by field name: every setting must be
/// a public field of a controller's rule object or component (number, whole number, true/false,
/// text or an enumeration member's name), of that field's type and inside its
/// <see cref="SettingRangeAttribute"/>.
/// </summary>
public static class ControllerSettings
{
    /// <summary>One checked setting: the value in the field's type and every field it goes to.</summary>
    public sealed record Value(string Name, object Parsed, List<FieldInfo> Fields);

    /// <summary>
    /// Checks every setting against the fields of <paramref name="controllers"/>; problems are
    /// added to <paramref name="problems"/>. A setting no built controller has is a problem unless
    /// <paramref name="someNotBuilt"/> (it may be one of theirs): it then waits in <paramref name="waiting"/>.
    /// </summary>
    public static List<Value> Check(
        Dictionary<string, JsonElement> settings,
        List<ControllerEntry> controllers,
        bool someNotBuilt,
        List<string> problems,
        out List<string> waiting)
    {
        var values = new List<Value>();
        waiting = [];
        foreach (KeyValuePair<string, JsonElement> setting in settings)
        {
            var fields = new List<FieldInfo>();
            foreach (ControllerEntry c in controllers)
            {
                AddField(c.RuleType, setting.Key, fields);
                AddField(c.ComponentType, setting.Key, fields);
            }

            if (fields.Count == 0)
            {
                if (someNotBuilt)
                {
                    waiting.Add(setting.Key);
                }
                else
                {
                    problems.Add("settings." + setting.Key + ": no controller of this machine has a setting of that name");
                }

                continue;
            }

            // Fields of one name share a type in practice; each is checked so a clash is reported, not guessed.
            object? parsed = null;
            foreach (FieldInfo field in fields)
            {
                if (!TryParse(setting.Value, field, out object? value, out string error))
                {
                    problems.Add("settings." + setting.Key + ": " + error);
                    parsed = null;
                    break;
                }

                parsed ??= value;
            }

            if (parsed != null)
            {
                values.Add(new Value(setting.Key, parsed, fields));
            }
        }

        return values;
    }

    /// <summary>Writes the checked values into <paramref name="target"/>'s fields that take them.</summary>
    public static void Apply(IEnumerable<Value> values, object target)
    {
        Type type = target.GetType();
        foreach (Value v in values)
        {
            foreach (FieldInfo field in v.Fields)
            {
                if (field.DeclaringType != null && field.DeclaringType.IsAssignableFrom(type))
                {
                    field.SetValue(target, v.Parsed);
                }
            }
        }
    }

    private static void AddField([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] Type? type, string name, List<FieldInfo> into)
    {
        FieldInfo? field = type?.GetField(name, BindingFlags.Public | BindingFlags.Instance);
        if (field != null && !field.IsInitOnly)
        {
            into.Add(field);
        }
    }

    private static bool TryParse(JsonElement json, FieldInfo field, out object? value, out string error)
    {
        Type t = field.FieldType;
        value = null;
        error = string.Empty;
        string got = Describe(json);
        if (t == typeof(bool))
        {
            if (json.ValueKind is JsonValueKind.True or JsonValueKind.False)
            {
                value = json.GetBoolean();
                return true;
            }

            error = "must be true or false, got " + got;
            return false;
        }

        if (t == typeof(string))
        {
            if (json.ValueKind == JsonValueKind.String)
            {
                value = json.GetString() ?? string.Empty;
                return true;
            }

            error = "must be text, got " + got;
            return false;
        }

        if (t.IsEnum)
        {
            if (json.ValueKind == JsonValueKind.String && Enum.TryParse(t, json.GetString(), ignoreCase: false, out object? member)
                && !char.IsAsciiDigit(json.GetString()![0]) && Enum.IsDefined(t, member!))
            {
                value = member;
                return true;
            }

            error = "must be one of " + string.Join(", ", Enum.GetNames(t)) + ", got " + got;
            return false;
        }

        if (t == typeof(int) || t == typeof(long) || t == typeof(float) || t == typeof(double))
        {
            if (json.ValueKind != JsonValueKind.Number || !json.TryGetDouble(out double number) || !double.IsFinite(number))
            {
                error = "must be a number, got " + got;
                return false;
            }

            bool whole = t == typeof(int) || t == typeof(long);
            if (whole && (number != Math.Floor(number) || !json.TryGetInt64(out _)))
            {
                error = "must be a whole number, got " + got;
                return false;
            }

            SettingRangeAttribute? range = field.GetCustomAttribute<SettingRangeAttribute>();
            double min = range?.Min ?? (t == typeof(int) ? int.MinValue : double.MinValue);
            double max = range?.Max ?? (t == typeof(int) ? int.MaxValue : double.MaxValue);
            if (number < min || number > max)
            {
                error = got + " is out of range " + Format(min) + " to " + Format(max);
                return false;
            }

            // Each branch boxed on its own: a conditional would widen them all to double.
            value = t == typeof(int) ? (object)(int)number : t == typeof(long) ? (object)json.GetInt64() : t == typeof(float) ? (object)(float)number : (object)number;
            return true;
        }

        error = "has a type (" + t.Name + ") that machine files cannot set";
        return false;
    }

    private static string Describe(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.String => "\"" + json.GetString() + "\"",
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False or JsonValueKind.Null => json.GetRawText(),
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        _ => json.ValueKind.ToString(),
    };

    private static string Format(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
