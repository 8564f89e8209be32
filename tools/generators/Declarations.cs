/*
 * Reads a C header into declarations with one letter for each parameter, and gathers faults
 * instead of throwing, so that one run can report several. Read first blanks what is not a
 * statement, then cuts the text at semicolons. Typedefs only teach it the names of function
 * pointer types; any other statement must be a prototype whose name starts with ZR.
 * ModuleGenerator works out letters from the C# methods and compares them with Signature, so its
 * letters and those of LetterOf must agree.
 */
using System.Collections.Generic;
using System.Linq;
using System.Text.RegularExpressions;

namespace Tovarin.Generators;

/// <summary>One entry point as the module's C header declares it.</summary>
internal sealed class Declaration(string name, string parameters, char result, IReadOnlyList<string> parameterNames, int line)
{
    /// <summary>The entry point's name, which is also its export.</summary>
    public string Name { get; } = name;

    /// <summary>One letter a C parameter: I 32-bit integer, L 64-bit integer, P pointer, F float, D double.</summary>
    public string Parameters { get; } = parameters;

    /// <summary>The result's letter, v for none.</summary>
    public char Result { get; } = result;

    public IReadOnlyList<string> ParameterNames { get; } = parameterNames;

    /// <summary>The line of the header where the declaration starts, counted from 0.</summary>
    public int Line { get; } = line;

    /// <summary>Parameters and result as the bridge spells them: "PPI>P".</summary>
    public string Signature => $"{Parameters}>{Result}";
}

/// <summary>Reads the declarations of a C header that keeps to plain C: typedefs and one function prototype a statement.</summary>
internal static class Header
{
    private static readonly Regex s_comment = new(@"/\*.*?\*/|//[^\n]*", RegexOptions.Singleline);
    private static readonly Regex s_cplusplus = new(@"#ifdef __cplusplus.*?#endif", RegexOptions.Singleline);
    private static readonly Regex s_prototype = new(@"^(?<result>.+?)\b(?<name>ZR\w+)\s*\((?<parameters>.*)\)$", RegexOptions.Singleline);
    private static readonly Regex s_functionType = new(@"\(\s*\*\s*(?<name>\w+)\s*\)");

    public static (List<Declaration> Declarations, List<(int Line, string Message)> Faults) Read(string text)
    {
        var declarations = new List<Declaration>();
        var faults = new List<(int, string)>();
        var functionTypes = new HashSet<string>();

        // Blanked rather than removed, so that every offset keeps its line.
        text = s_comment.Replace(text, Blank);
        // Has to come before the next two steps. The brace pattern could pair the { of an extern
        // "C" with its closing } and blank the prototypes between them, and blanking directives
        // would remove the #ifdef that this pattern looks for.
        text = s_cplusplus.Replace(text, Blank);
        // The bodies of structs and enums go, because a semicolon inside one would cut its
        // statement in two.
        text = Regex.Replace(text, @"\{[^{}]*\}", Blank);
        // A directive ends without a semicolon, so it would stick to the front of the next
        // statement.
        text = Regex.Replace(text, @"^[ \t]*#[^\n]*", Blank, RegexOptions.Multiline);

        var start = 0;
        for (var end = text.IndexOf(';'); end >= 0; start = end + 1, end = text.IndexOf(';', start))
        {
            var statement = text.Substring(start, end - start);
            // The leading white space is added to the offset, so that the line is that of the
            // statement's first word and not that of the semicolon before it.
            var line = LineOf(text, start + statement.Length - statement.TrimStart().Length);
            statement = Regex.Replace(statement, @"\s+", " ").Trim();
            if (statement.StartsWith("typedef ", System.StringComparison.Ordinal))
            {
                if (s_functionType.Match(statement) is { Success: true } type)
                {
                    // From here on a parameter or result of this type counts as a pointer, so the
                    // typedef must stand above its first use.
                    functionTypes.Add(type.Groups["name"].Value);
                }

                continue;
            }

            var prototype = s_prototype.Match(statement);
            if (!prototype.Success)
            {
                faults.Add((line, $"'{statement}' is neither a typedef nor the prototype of an entry point"));
                continue;
            }

            var name = prototype.Groups["name"].Value;
            var parameters = prototype.Groups["parameters"].Value.Trim();
            var letters = "";
            var names = new List<string>();
            foreach (var parameter in parameters is "void" or "" ? new string[0] : parameters.Split(','))
            {
                // For "const char* path" the type is "const char*" and the name is "path". A lone
                // "float" is taken for a name without a type, so an unnamed parameter ends as a
                // fault.
                var words = Regex.Match(parameter.Trim(), @"^(?<type>.*?)\s*\b(?<name>\w+)$");
                var letter = words.Success ? LetterOf(words.Groups["type"].Value, functionTypes) : '?';
                if (letter == '?')
                {
                    faults.Add((line, $"{name} has a parameter '{parameter.Trim()}' whose width is not known"));
                }

                letters += letter;
                names.Add(words.Groups["name"].Value);
            }

            var result = LetterOf(prototype.Groups["result"].Value, functionTypes);
            if (result == '?')
            {
                faults.Add((line, $"{name} returns a '{prototype.Groups["result"].Value.Trim()}', whose width is not known"));
            }

            // Kept even with a ? among its letters, so that the check for duplicates still sees
            // the name. As an example, "int32_t ZRMake(const char* path, float size)" has the
            // signature PF>I.
            declarations.Add(new Declaration(name, letters, result, names, line));
        }

        foreach (var twice in declarations.GroupBy(declaration => declaration.Name).Where(group => group.Count() > 1))
        {
            // One fault for each repeated name, however often it occurs, placed at its last
            // declaration.
            faults.Add((twice.Last().Line, $"{twice.Key} is declared more than once"));
        }

        return (declarations, faults);
    }

    /// <summary>
    /// A * makes a pointer, whatever it points to. Otherwise exactly one word must be left once the
    /// qualifiers are dropped: "signed int" gives I, while "unsigned int" keeps two words and gives
    /// ?, which Read reports.
    /// </summary>
    private static char LetterOf(string type, HashSet<string> functionTypes)
    {
        if (type.IndexOf('*') >= 0)
        {
            return 'P';
        }

        var words = type.Split(' ').Where(word => word is not ("" or "const" or "extern" or "signed")).ToArray();
        return words.Length != 1 ? '?'
            : words[0] switch
            {
                "void" => 'v',
                "int" or "int32_t" or "uint32_t" or "unsigned" => 'I',
                "int64_t" or "uint64_t" => 'L',
                "float" => 'F',
                "double" => 'D',
                "intptr_t" or "uintptr_t" or "size_t" => 'P',
                var name when functionTypes.Contains(name) => 'P',
                _ => '?',
            };
    }

    private static string Blank(Match match) => Regex.Replace(match.Value, @"[^\n]", " ");

    private static int LineOf(string text, int offset)
    {
        var line = 0;
        for (var i = 0; i < offset; i++)
        {
            line += text[i] == '\n' ? 1 : 0;
        }

        return line;
    }
}
