/*
 * Walks raw IL from its first byte and yields each opcode with its operand's offset, which a
 * caller uses to resolve the token there. An operand's size must be right, or the next byte read
 * as an opcode would be part of an operand.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Game.Tests;

/// <summary>A method body's instructions, read from its IL: each one's opcode and the offset of its operand.</summary>
static class IlInstructions
{
    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!).ToDictionary(o => o.Value);

    public static IEnumerable<(OpCode Op, int At)> Decode(byte[] il)
    {
        for (var at = 0; at < il.Length;)
        {
            short value = il[at++];
            // 0xFE opens a two-byte opcode: FE 01 becomes the short 0xFE01, the form OpCode.Value
            // has.
            if (value == 0xFE) value = (short)(0xFE00 | il[at++]);
            var op = OpCodesByValue[value];
            yield return (op, at);
            at += OperandSize(op.OperandType, il, at);
        }
    }

    /// <summary>
    /// A switch holds a four-byte count and four bytes per target, so three targets take 4 + 4 * 3
    /// = 16 bytes.
    /// </summary>
    static int OperandSize(OperandType operand, byte[] il, int at) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}
