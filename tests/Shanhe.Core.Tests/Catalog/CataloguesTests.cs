using System.Reflection;
using System.Reflection.Emit;

namespace Shanhe.Core.Tests.Catalog;

public class CataloguesTests
{
    // A table that the start does not reach is read in the middle of play, where a row that does not fit stops the game at
    // whatever first needed it. The start's reach is found in its code: every method it may call, and the initialiser of every type
    // whose members those use, and the texts that they name.
    [Fact]
    public void The_start_reaches_the_reader_of_every_table()
    {
        var named = TextsReachedFrom(typeof(Catalogues).GetMethod(nameof(Catalogues.ReadAll))!);
        var tables = typeof(DataTable).Assembly.GetManifestResourceNames().Where(name => name.EndsWith(".txt", StringComparison.Ordinal));

        // A numbered table is named by the start of its name.
        var unread = tables.Where(table => !named.Contains(table) && !named.Contains(table.TrimEnd(".0123456789txt".ToCharArray()))).ToList();
        Assert.True(unread.Count == 0, $"The start reads none of {string.Join(", ", unread)}.");
    }

    static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes).GetFields().Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    static HashSet<string> TextsReachedFrom(MethodBase start)
    {
        var (texts, seen, waiting) = (new HashSet<string>(), new HashSet<MethodBase>(), new Stack<MethodBase>([start]));
        var core = start.Module;
        while (waiting.TryPop(out var method))
        {
            if (!seen.Add(method) || method.GetMethodBody()?.GetILAsByteArray() is not { } code)
                continue;
            var (typeArguments, methodArguments) = (method.DeclaringType?.GetGenericArguments(), method.IsGenericMethod ? method.GetGenericArguments() : null);
            for (var at = 0; at < code.Length;)
            {
                var opcode = code[at] == 0xFE ? Codes[(short)(0xFE00 | code[at + 1])] : Codes[code[at]];
                at += opcode.Size;
                var token = Operand(opcode, code, at) == 4 ? BitConverter.ToInt32(code, at) : 0;
                try
                {
                    switch (opcode.OperandType)
                    {
                        case OperandType.InlineString:
                            texts.Add(core.ResolveString(token));
                            break;
                        case OperandType.InlineMethod when core.ResolveMethod(token, typeArguments, methodArguments) is { } called:
                            Wait(called.IsGenericMethod && called is MethodInfo generic ? generic.GetGenericMethodDefinition() : called, called.DeclaringType);
                            break;
                        case OperandType.InlineField when core.ResolveField(token, typeArguments, methodArguments) is { } field:
                            Wait(null, field.DeclaringType);
                            break;
                    }
                }
                catch (ArgumentException)
                {
                    // Something of another module, which reads none of these tables.
                }
                at += Operand(opcode, code, at);
            }
        }
        return texts;

        void Wait(MethodBase? method, Type? owner)
        {
            if (owner is { IsGenericType: true, IsGenericTypeDefinition: false })
                owner = owner.GetGenericTypeDefinition();
            if (method?.Module == core)
                waiting.Push(method);
            if (owner?.Module == core && owner.TypeInitializer is { } initialiser)
                waiting.Push(initialiser);
        }
    }

    static int Operand(OpCode opcode, byte[] code, int at) => opcode.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
        _ => 4,
    };
}
