/*
 * Builds a type's name by recursion into one shared StringBuilder. Append picks the form by the
 * kind of type, and AppendArray and AppendGeneric call back into it for element and argument
 * types, so nesting of any depth comes out in one pass.
 */
using System.Text;

namespace BrindleHollow.Framework.Foundation;

/// <summary>Display names of types for messages: keywords for built-in types, generic arguments in angle brackets.</summary>
public static class TypeNameHelper
{
    private static readonly Dictionary<Type, string> Keywords = new()
    {
        [typeof(void)] = "void",
        [typeof(bool)] = "bool",
        [typeof(byte)] = "byte",
        [typeof(char)] = "char",
        [typeof(decimal)] = "decimal",
        [typeof(double)] = "double",
        [typeof(float)] = "float",
        [typeof(int)] = "int",
        [typeof(long)] = "long",
        [typeof(object)] = "object",
        [typeof(sbyte)] = "sbyte",
        [typeof(short)] = "short",
        [typeof(string)] = "string",
        [typeof(uint)] = "uint",
        [typeof(ulong)] = "ulong",
        [typeof(ushort)] = "ushort",
    };

    /// <summary>
    /// Keywords apply whatever fullName says: a Dictionary&lt;string, List&lt;int&gt;&gt; without
    /// full names gives "Dictionary&lt;string, List&lt;int&gt;&gt;".
    /// </summary>
    public static string GetTypeDisplayName(Type type, bool fullName = true, bool includeGenericParameterNames = false)
    {
        var builder = new StringBuilder();
        Append(builder, type, fullName, includeGenericParameterNames);
        return builder.ToString();
    }

    private static void Append(StringBuilder builder, Type type, bool fullName, bool includeNames)
    {
        if (type.IsArray)
        {
            AppendArray(builder, type, fullName, includeNames);
        }
        else if (type.IsGenericParameter)
        {
            // A generic parameter has no FullName, so the last branch would print its bare name
            // even when names are not wanted; this earlier test leaves it blank.
            if (includeNames)
                builder.Append(type.Name);
        }
        else if (type.IsGenericType)
        {
            var arguments = type.GetGenericArguments();
            AppendGeneric(builder, type, arguments, arguments.Length, fullName, includeNames);
        }
        else if (Keywords.TryGetValue(type, out var keyword))
        {
            builder.Append(keyword);
        }
        else
        {
            builder.Append(fullName ? (type.FullName ?? type.Name) : type.Name);
        }
    }

    private static void AppendArray(StringBuilder builder, Type type, bool fullName, bool includeNames)
    {
        var element = type;
        // Ranks are gathered from the outermost array inwards, which is also the order C# writes
        // them: int[][,] gives ranks 1 and 2, then "int", "[]" and "[,]".
        var ranks = new List<int>();
        while (element.IsArray)
        {
            ranks.Add(element.GetArrayRank());
            element = element.GetElementType()!;
        }
        Append(builder, element, fullName, includeNames);
        foreach (var rank in ranks)
            builder.Append('[').Append(',', rank - 1).Append(']');
    }

    /// <summary>
    /// Reflection gives a nested type the arguments of its enclosing types first, and length says
    /// how many of them count at this level. Outer&lt;int&gt;.Inner&lt;string&gt; has two arguments
    /// and offset 1: the recursive call writes "Outer&lt;int&gt;" with length 1, then "+" and
    /// "Inner&lt;string&gt;" follow. The same array is passed down because DeclaringType is the
    /// open definition and has lost the actual arguments.
    /// </summary>
    private static void AppendGeneric(StringBuilder builder, Type type, Type[] arguments, int length, bool fullName, bool includeNames)
    {
        var offset = type.IsNested ? type.DeclaringType!.GetGenericArguments().Length : 0;
        if (fullName)
        {
            if (type.IsNested)
            {
                AppendGeneric(builder, type.DeclaringType!, arguments, offset, fullName, includeNames);
                builder.Append('+');
            }
            else if (!string.IsNullOrEmpty(type.Namespace))
            {
                builder.Append(type.Namespace).Append('.');
            }
        }
        var name = type.Name;
        var tick = name.IndexOf('`', StringComparison.Ordinal);
        // Reflection names carry the argument count, as in "List`1"; the cut leaves "List".
        builder.Append(tick < 0 ? name : name[..tick]);
        // Every argument belongs to an enclosing type, or there is none, so no brackets are due.
        if (offset == length)
            return;
        builder.Append('<');
        for (var i = offset; i < length; i++)
        {
            Append(builder, arguments[i], fullName, includeNames);
            if (i + 1 == length)
                continue;
            builder.Append(',');
            // An unnamed parameter is blank, so the space is left out and an open dictionary reads
            // "Dictionary<,>".
            if (includeNames || !arguments[i + 1].IsGenericParameter)
                builder.Append(' ');
        }
        builder.Append('>');
    }
}
