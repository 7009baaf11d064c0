/*
 * Converts scene JSON by the type of the member it is meant for. Read picks a converter for one
 * value, while Fill walks a JSON object and sets each named member; the two call each other for
 * nested records and inline materials. Object paths cannot be looked up yet, so they go to the
 * onReference callback as MemberReference, ElementReference or CallTarget, which SceneBuilder
 * queues and resolves once the tree stands. Bad values raise FormatException, and Fill turns that
 * into a MemberException carrying the member's name.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Reefbite.Engine;

/// <summary>
/// Turns a JSON value of scene data into a value of a member's type. Object and component references are
/// returned as <see cref="PendingReference"/> and resolved once the whole tree exists.
/// </summary>
internal sealed class SceneValues
{
    private readonly ContentRegistry _content;

    public SceneValues(ContentRegistry content) => _content = content;

    /// <summary>
    /// Path is matched by SceneBuilder against object names; Type decides whether the object found
    /// is itself the result or one of its components is.
    /// </summary>
    public sealed record PendingReference(string Path, Type Type);

    /// <summary>Converts <paramref name="json"/>; throws <see cref="FormatException"/> with the reason.</summary>
    public object? Read(JsonElement json, Type type, Action<object> onReference)
    {
        // Null is handled before Nullable is unwrapped, so null gives 0 for an int but stays null
        // for an int?. It also clears a reference member without queuing anything.
        if (json.ValueKind == JsonValueKind.Null) return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (Nullable.GetUnderlyingType(type) is { } inner) return Read(json, inner, onReference);
        // A value that is not text keeps its JSON spelling: 5 becomes "5" and true becomes "true".
        if (type == typeof(string)) return json.ValueKind == JsonValueKind.String ? json.GetString() : json.GetRawText();
        if (type == typeof(bool)) return json.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? json.GetBoolean()
            : throw new FormatException($"expected true or false, found {json.GetRawText()}");
        // The cast drops the fraction, so 2.9 becomes 2 and -2.9 becomes -2.
        if (type == typeof(int)) return (int)Number(json);
        if (type == typeof(float)) return (float)Number(json);
        if (type == typeof(double)) return Number(json);
        if (type == typeof(long)) return (long)Number(json);
        if (type.IsEnum) return ReadEnum(json, type);
        if (type == typeof(Vector2)) return ReadVector2(json);
        if (type == typeof(Vector3)) return ReadVector3(json);
        if (type == typeof(Vector4)) { var v = Floats(json, 4); return new Vector4(v[0], v[1], v[2], v[3]); }
        if (type == typeof(Quaternion)) return ReadRotation(json);
        if (type == typeof(Rect)) { var v = Floats(json, 4); return new Rect(v[0], v[1], v[2], v[3]); }
        if (type == typeof(Color)) return ReadColor(json);
        if (type == typeof(object)) return ReadLoose(json);
        // The result is a PendingReference, not a value of the requested type, so a caller must
        // test for it before storing.
        if (type == typeof(GameObject) || typeof(Component).IsAssignableFrom(type)) return ReadReference(json, type);
        // Only the written-out form is taken here; a material given by name goes on to the checks
        // below.
        if (type == typeof(Material) && json.ValueKind == JsonValueKind.Object) return ReadMaterial(json, onReference);
        if (typeof(Asset).IsAssignableFrom(type)) return ReadAsset(json, type);
        if (type == typeof(SceneEvent)) return ReadEvent(json, onReference);
        if (type.IsArray) return ReadArray(json, type.GetElementType()!, onReference);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return ReadList(json, type, onReference);
        // This must stay last: assets, arrays, lists and SceneEvent are classes too, and an object
        // given for one of them has to fail with that converter's message instead of being filled
        // as a record.
        if (type.IsClass && json.ValueKind == JsonValueKind.Object) return ReadRecord(json, type, onReference);
        throw new FormatException($"cannot set a {type.Name} from {json.ValueKind}");
    }

    /// <summary>Sets every member named in <paramref name="json"/> on <paramref name="target"/>.</summary>
    public void Fill(object target, JsonElement json, Action<object> onReference, ISet<string>? skip = null)
    {
        var members = MemberTable.For(target.GetType());
        foreach (var property in json.EnumerateObject())
        {
            // Skipped keys are ones the caller has already read, such as the "type" that picks a
            // component.
            if (skip != null && skip.Contains(property.Name)) continue;
            if (!members.TryGet(property.Name, out var member))
                throw new MemberException(property.Name, $"{target.GetType().Name} has no settable member of that name");
            object? value;
            try
            {
                value = Read(property.Value, member.Type, onReference);
            }
            catch (FormatException error)
            {
                throw new MemberException(property.Name, error.Message);
            }
            catch (MemberException error)
            {
                // The path grows by one name at each level: a bad "hp" inside a "stats" record
                // arrives as "hp" and leaves as "stats.hp", and SceneBuilder puts the component's
                // type in front. List positions are not part of the path.
                throw new MemberException($"{property.Name}.{error.Member}", error.Message);
            }
            // A reference member keeps its present value until SceneBuilder.ResolveReferences sets
            // it, so nothing run during Fill may rely on it.
            if (value is PendingReference pending) onReference(new MemberReference(target, member, pending));
            else member.Set(target, value);
        }
    }

    public sealed record MemberReference(object Target, MemberTable.Member Member, object Reference);

    public sealed class MemberException(string member, string message) : Exception(message)
    {
        public string Member { get; } = member;
    }

    /// <summary>
    /// Quoted numbers are refused, so "5" in quotes is an error for a numeric member.
    /// </summary>
    private static double Number(JsonElement json) => json.ValueKind == JsonValueKind.Number
        ? json.GetDouble()
        : throw new FormatException($"expected a number, found {json.GetRawText()}");

    private static object ReadEnum(JsonElement json, Type type)
    {
        // A number becomes the enum value directly, with no check that a name exists for it. A
        // fraction such as 1.5 makes GetInt32 throw FormatException, which is reported like other
        // bad values.
        if (json.ValueKind == JsonValueKind.Number) return Enum.ToObject(type, json.GetInt32());
        string? text = json.ValueKind == JsonValueKind.String ? json.GetString() : json.GetRawText();
        // Enum.TryParse also accepts digits in text, so "3" in quotes would pass without the digit
        // test. Empty text fails the parse first, which keeps text[0] in range. Letter case must
        // match.
        if (text != null && Enum.TryParse(type, text, ignoreCase: false, out var value) && !char.IsDigit(text[0]))
            return value!;
        throw new FormatException($"'{text}' is not one of {string.Join(", ", Enum.GetNames(type))}");
    }

    private static float[] Floats(JsonElement json, int count)
    {
        // The exact length is checked first, so the loop below fills each slot and cannot run past
        // the end.
        if (json.ValueKind != JsonValueKind.Array || json.GetArrayLength() != count)
            throw new FormatException($"expected an array of {count} numbers, found {json.GetRawText()}");
        var values = new float[count];
        int i = 0;
        foreach (var item in json.EnumerateArray()) values[i++] = (float)Number(item);
        return values;
    }

    private static Vector2 ReadVector2(JsonElement json)
    {
        var v = Floats(json, 2);
        return new Vector2(v[0], v[1]);
    }

    private static Vector3 ReadVector3(JsonElement json)
    {
        var v = Floats(json, 3);
        return new Vector3(v[0], v[1], v[2]);
    }

    /// <summary>Three numbers are Euler degrees; four are a quaternion (x, y, z, w).</summary>
    public static Quaternion ReadRotation(JsonElement json)
    {
        if (json.ValueKind == JsonValueKind.Array && json.GetArrayLength() == 4)
        {
            var q = Floats(json, 4);
            // Normalizing lets the data give any non-zero length: [0, 0, 0, 2] becomes (0, 0, 0,
            // 1).
            return Quaternion.Normalize(new Quaternion(q[0], q[1], q[2], q[3]));
        }
        // Anything but a four-element array comes here, so a wrong length is reported as needing 3
        // numbers.
        return Rotations.Euler(ReadVector3(json));
    }

    private static Color ReadColor(JsonElement json)
    {
        // Text that does not parse falls through to the error at the end.
        if (json.ValueKind == JsonValueKind.String && Color.TryParse(json.GetString()!, out var color)) return color;
        if (json.ValueKind == JsonValueKind.Array && json.GetArrayLength() is 3 or 4)
        {
            var v = Floats(json, json.GetArrayLength());
            // Three numbers mean an opaque colour, with alpha 1.
            return new Color(v[0], v[1], v[2], v.Length == 4 ? v[3] : 1f);
        }
        throw new FormatException($"expected a colour \"#RRGGBBAA\", found {json.GetRawText()}");
    }

    /// <summary>
    /// The order of the number arms decides the boxed type: 3 gives an int, while 2.5, or a whole
    /// number too large for an int, gives a float. Null is refused here; Read handles it earlier,
    /// but an event's "arg" comes straight to this method.
    /// </summary>
    private static object? ReadLoose(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.String => json.GetString(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Number when json.TryGetInt32(out int i) => i,
        JsonValueKind.Number => json.GetSingle(),
        _ => throw new FormatException($"expected a number, text or boolean, found {json.ValueKind}"),
    };

    /// <summary>
    /// Only the JSON form is checked here; a path that leads nowhere fails later, in
    /// SceneBuilder.Resolve.
    /// </summary>
    private static PendingReference ReadReference(JsonElement json, Type type) => json.ValueKind == JsonValueKind.String
        ? new PendingReference(json.GetString()!, type)
        : throw new FormatException($"expected an object path, found {json.GetRawText()}");

    private object ReadAsset(JsonElement json, Type type)
    {
        if (json.ValueKind != JsonValueKind.String) throw new FormatException($"expected an asset name, found {json.GetRawText()}");
        string name = json.GetString()!;
        // Asking first separates a type that has no loading by name from a name that was not
        // found.
        if (!_content.CanLoad(type)) throw new FormatException($"assets of type {type.Name} cannot be loaded by name");
        return _content.Load(type, name) ?? throw new FormatException($"no {type.Name} asset named '{name}'");
    }

    /// <summary>A material written out in place of a material file's name: the same fields, for this member alone.</summary>
    private Material ReadMaterial(JsonElement json, Action<object> onReference)
    {
        var material = new Material { name = "inline material" };
        Fill(material, json, onReference);
        return material;
    }

    private object ReadEvent(JsonElement json, Action<object> onReference)
    {
        if (json.ValueKind != JsonValueKind.Array) throw new FormatException("expected an array of calls");
        var sceneEvent = new SceneEvent();
        foreach (var item in json.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Object || !item.TryGetProperty("method", out var method) ||
                method.ValueKind != JsonValueKind.String)
                throw new FormatException("each call needs a \"method\"");
            var call = new SceneCall { method = method.GetString()! };
            // Unknown keys are errors, so a misspelt "target" is reported instead of leaving the
            // call without one.
            foreach (var key in item.EnumerateObject())
                if (key.Name is not ("target" or "method" or "arg" or "argObject"))
                    throw new FormatException($"unknown key '{key.Name}' in a call");
            if (item.TryGetProperty("arg", out var argument))
            {
                call.hasArgument = true;
                call.argument = argument.ValueKind == JsonValueKind.Object ? throw new FormatException("arg must be a value") : ReadLoose(argument);
            }
            if (item.TryGetProperty("argObject", out var argumentObject))
            {
                // At this point hasArgument can only be true because "arg" was present.
                if (call.hasArgument) throw new FormatException("a call takes \"arg\" or \"argObject\", not both");
                call.hasArgument = true;
                // The argument field is declared as object, so Read would take a path as plain
                // text. The reference is therefore built by hand with type GameObject, and the
                // slot lets SceneBuilder set it like any other member.
                MemberTable.For(typeof(SceneCall)).TryGet(nameof(SceneCall.argument), out var slot);
                onReference(new MemberReference(call, slot, ReadReference(argumentObject, typeof(GameObject))));
            }
            if (item.TryGetProperty("target", out var target))
                onReference(new CallTarget(call, (string)ReadReference(target, typeof(GameObject)).Path));
            sceneEvent.calls.Add(call);
        }
        return sceneEvent;
    }

    public sealed record CallTarget(SceneCall Call, string Path);

    private object ReadArray(JsonElement json, Type elementType, Action<object> onReference)
    {
        RequireArray(json);
        var array = Array.CreateInstance(elementType, json.GetArrayLength());
        // The underscore is an ordinary parameter here, the slot index; an array has its full size
        // from the start, so values are written by position.
        FillSlots(json, array, elementType, onReference, (slots, _, value) => slots[_] = value);
        return array;
    }

    private object ReadList(JsonElement json, Type listType, Action<object> onReference)
    {
        RequireArray(json);
        var elementType = listType.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(listType)!;
        // A new list is empty, so values are appended; one put per item keeps each position equal
        // to the index passed.
        FillSlots(json, list, elementType, onReference, (slots, _, value) => slots.Add(value));
        return list;
    }

    private void FillSlots(JsonElement json, IList slots, Type elementType, Action<object> onReference,
        Action<IList, int, object?> put)
    {
        int index = 0;
        foreach (var item in json.EnumerateArray())
        {
            object? value = Read(item, elementType, onReference);
            if (value is PendingReference pending)
            {
                // A placeholder holds the slot so later items keep their positions. For ["A", "B"]
                // as GameObjects the list becomes [null, null], with references queued for 0 and
                // 1.
                put(slots, index, elementType.IsValueType ? Activator.CreateInstance(elementType) : null);
                // The reference holds this very collection and is written into it later, so the
                // member must keep the same instance for the objects to appear.
                onReference(new ElementReference(slots, index, pending));
            }
            else put(slots, index, value);
            index++;
        }
    }

    private static void RequireArray(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Array) throw new FormatException($"expected an array, found {json.ValueKind}");
    }

    /// <summary>A reference that goes into a list or array slot.</summary>
    public sealed record ElementReference(IList List, int Index, PendingReference Reference);

    private object ReadRecord(JsonElement json, Type type, Action<object> onReference)
    {
        // The type needs a public parameterless constructor.
        var record = Activator.CreateInstance(type) ?? throw new FormatException($"cannot create a {type.Name}");
        Fill(record, json, onReference);
        // Check sees the plain values already filled in, but object references are still
        // unresolved. A FormatException it throws is reported by the enclosing Fill under the
        // member that holds this record.
        if (record is ISceneRecord checkedRecord) checkedRecord.Check();
        return record;
    }
}
