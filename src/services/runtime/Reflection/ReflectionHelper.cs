using System.Reflection;

namespace VXKit;

/// <summary>
/// Reaches types and members by name, public or not. A member that is missing is logged and reads as the default.
/// Where a method takes only an object, a <see cref="Type"/> in its place means that type's static members.
/// </summary>
public static class ReflectionHelper
{
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Looks for the full name, then the simple name, then namespace and simple name.</summary>
    /// <param name="assembly">The start of the names of the assemblies to search; empty for all.</param>
    public static Type? FindClass(string classname, string? assembly = "")
    {
        var types = AppDomain.CurrentDomain.GetAssemblies()
            .Where(loaded => loaded.FullName!.StartsWith(assembly ?? "", StringComparison.OrdinalIgnoreCase))
            .SelectMany(LoadableTypes)
            .ToList();
        return types.Find(type => type.FullName == classname)
            ?? types.Find(type => type.Name == classname)
            ?? types.Find(type => $"{type.Namespace}.{type.Name}" == classname);
    }

    /// <summary>A property, else a field: of the object, or a static one when there is no object.</summary>
    public static object? GetValue(Type type, string name, object? obj)
    {
        switch (FindValueMember(type, name, obj))
        {
            case PropertyInfo property:
                return property.GetValue(obj);
            case FieldInfo field:
                return field.GetValue(obj);
            default:
                Log.Error($"Can't get value of {type.Name}.{name}");
                return null;
        }
    }

    public static T? GetValue<T>(Type type, string name, object? obj) => Cast<T>(GetValue(type, name, obj));

    public static T? GetValue<T>(object obj, string name) => GetValue<T>(TypeOf(obj), name, InstanceOf(obj));

    public static T? GetFieldValue<T>(object o, string name) => GetValue<T>(o, name);

    public static void SetValue<T>(Type type, string name, T value, object? obj)
    {
        switch (FindValueMember(type, name, obj))
        {
            case PropertyInfo property:
                property.SetValue(obj, value);
                break;
            case FieldInfo field:
                field.SetValue(obj, value);
                break;
            default:
                Log.Error($"Can't set value of {type.Name}.{name}");
                break;
        }
    }

    public static void SetValue<T>(object obj, string name, T value) =>
        SetValue(TypeOf(obj), name, value, InstanceOf(obj));

    /// <summary>Calls the first method of this name that takes this many arguments.</summary>
    public static T? Invoke<T>(Type type, string methodName, object? obj, params object?[]? arguments)
    {
        var method = Members<MethodInfo>(type, methodName, BindingFlags.Instance | BindingFlags.Static)
            .FirstOrDefault(candidate => candidate.GetParameters().Length == (arguments?.Length ?? 0));
        if (method is not null)
            return Cast<T>(method.Invoke(obj, arguments));

        Log.Error($"Can't call {type.Name}.{methodName}");
        return default;
    }

    public static object? Invoke(object obj, string methodName, params object?[]? arguments) =>
        Invoke<object>(TypeOf(obj), methodName, InstanceOf(obj), arguments);

    public static T? Invoke<T>(
        string classname, string methodName, string assembly, object? obj, params object?[]? arguments)
    {
        bool isUnnamed = string.IsNullOrEmpty(classname) && string.IsNullOrEmpty(assembly);
        if ((obj is not null && isUnnamed ? obj.GetType() : FindClass(classname, assembly)) is { } type)
            return Invoke<T>(type, methodName, obj, arguments);

        Log.Error($"Can't call {classname}.{methodName}");
        return default;
    }

    // The rest is declared for callers of the kit and has no implementation.
    public static T GetPropertyValue<T>(object o, string name) => throw new NotImplementedException();

    public static T GetStaticFieldValue<T>(Type type, string name) => throw new NotImplementedException();

    public static T GetStaticFieldValue<T>(string classname, string name) => throw new NotImplementedException();

    public static T GetStaticPropValue<T>(Type type, string name) => throw new NotImplementedException();

    public static T GetStaticPropertyValue<T>(Type type, string name) => throw new NotImplementedException();

    public static T GetStaticPropertyValue<T>(string classname, string name) => throw new NotImplementedException();

    public static void SetFieldValue<T>(object o, string name, T value) => throw new NotImplementedException();

    public static void SetPropertyValue<T>(object o, string name, T value) => throw new NotImplementedException();

    public static void SetStaticFieldValue<T>(Type type, string name, T value) => throw new NotImplementedException();

    public static void SetStaticPropertyValue<T>(Type type, string name, T value) =>
        throw new NotImplementedException();

    public static object FindClassObject(string classname) => throw new NotImplementedException();

    public static object[] FindClassObjects(string classname) => throw new NotImplementedException();

    public static MethodInfo GetStaticMethod(Type type, string name) => throw new NotImplementedException();

    static Type TypeOf(object obj) => obj as Type ?? obj.GetType();

    static object? InstanceOf(object obj) => obj is Type ? null : obj;

    static T? Cast<T>(object? value) => value is null ? default : (T)value;

    static MemberInfo? FindValueMember(Type type, string name, object? obj)
    {
        var kind = obj is null ? BindingFlags.Static : BindingFlags.Instance;
        return Members<PropertyInfo>(type, name, kind).FirstOrDefault<MemberInfo>()
            ?? Members<FieldInfo>(type, name, kind).FirstOrDefault();
    }

    // Each base is asked by itself, because a derived type does not list the private members that it inherits.
    static IEnumerable<T> Members<T>(Type? type, string name, BindingFlags kind) where T : MemberInfo => type is null
        ? []
        : type.GetMembers(Declared | kind).OfType<T>().Where(member => member.Name == name)
            .Concat(Members<T>(type.BaseType, name, kind));

    static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            return partial.Types.OfType<Type>();
        }
    }
}
