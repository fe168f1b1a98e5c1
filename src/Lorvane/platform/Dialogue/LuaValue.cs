using MoonSharp.Interpreter;

namespace Lorvane.Platform.Dialogue;

public enum LuaKind { Nil, Boolean, Number, String, Object, Other }

/// <summary>
/// A value a Lua run handed back, in plain terms, so game code never touches the interpreter's types.
/// Tables and functions are <see cref="LuaKind.Other"/>: nothing outside a run may hold on to them.
/// </summary>
public readonly record struct LuaValue(LuaKind Kind, bool Boolean, double Number, string? String, object? Object, string TypeName)
{
    public static readonly LuaValue Nil = new(LuaKind.Nil, false, 0, null, null, "nil");

    public bool IsNil => Kind == LuaKind.Nil;

    /// <summary>Lua truth: only nil and false are false.</summary>
    public bool IsTrue => Kind switch { LuaKind.Nil => false, LuaKind.Boolean => Boolean, _ => true };

    internal static LuaValue From(DynValue value) => value.Type switch
    {
        DataType.Nil or DataType.Void => Nil,
        DataType.Boolean => new(LuaKind.Boolean, value.Boolean, 0, null, null, "boolean"),
        DataType.Number => new(LuaKind.Number, false, value.Number, null, null, "number"),
        DataType.String => new(LuaKind.String, false, 0, value.String, null, "string"),
        DataType.UserData => new(LuaKind.Object, false, 0, null, value.UserData.Object, "userdata"),
        DataType.Tuple => value.Tuple.Length == 0 ? Nil : From(value.Tuple[0]),
        _ => new(LuaKind.Other, false, 0, null, null, value.Type.ToLuaTypeString()),
    };
}
