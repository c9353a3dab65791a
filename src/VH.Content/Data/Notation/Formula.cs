/*
 * Evaluates a formula by recursive descent, without building a tree. Sum, Product, Power and
 * Operand go from the loosest binding to the tightest, each taking its tokens from the front of a
 * shared queue. A name is evaluated as a Formula of its own, one level deeper, and Whole checks
 * that nothing is left over.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace VH.Content;

/// <summary>
/// Arithmetic in a data file: + - * / % ^, brackets, variables, constants such as "status.burn", and the
/// functions min, max, floor, round(x, step) and total(variable). Faults are <see cref="FormatException"/>s.
/// </summary>
public sealed partial class Formula
{
    const int DeepestNesting = 16;

    /// <summary>
    /// Emptied by the evaluation, so an instance serves only once.
    /// </summary>
    readonly Queue<string> tokens;
    readonly Scope scope;
    readonly int depth;

    Formula(string text, Scope scope, int depth)
    {
        tokens = new(Token().Matches(text).Select(match => match.Value));
        this.scope = scope;
        this.depth = depth;
    }

    public static double Evaluate(string text, Scope scope) => new Formula(text, scope, depth: 0).Whole();

    double Whole()
    {
        var result = Sum();
        if (tokens.TryPeek(out var rest))
            throw new FormatException($"'{rest}' is not expected here.");
        return double.IsFinite(result) ? result : throw new FormatException("The result is not a finite number.");
    }

    /// <summary>
    /// Works from left to right: 10 - 4 - 3 is 3.
    /// </summary>
    double Sum()
    {
        var result = Product();
        while (Take("+", "-") is { } sign)
            result += sign == "+" ? Product() : -Product();
        return result;
    }

    double Product()
    {
        var result = Power();
        while (Take("*", "/", "%") is { } operation)
        {
            result = operation switch
            {
                "*" => result * Power(),
                "/" => result / Power(),
                _ => result % Power(),
            };
        }
        return result;
    }

    /// <summary>
    /// The sign is taken before the power, so -2^2 is -4. The exponent recurses, which makes 2^3^2
    /// equal 2^9 = 512 and allows 2^-1.
    /// </summary>
    double Power()
    {
        if (Take("-") is not null)
            return -Power();
        var result = Operand();
        return Take("^") is null ? result : Math.Pow(result, Power());
    }

    double Operand()
    {
        var token = Next();
        if (token == "(")
            return Closed(Sum());
        if (double.TryParse(token, CultureInfo.InvariantCulture, out var number))
            return number;
        return Take("(") is null ? Named(token, scope) : Closed(Call(token));
    }

    double Call(string function)
    {
        // Takes a bare name, not a computed argument, because the name is evaluated anew in each
        // row.
        if (function == "total")
            return Total(Next());

        List<double> arguments = [Sum()];
        while (Take(",") is not null)
            arguments.Add(Sum());
        // Halves round away from zero: round(12.5, 5) is 2.5 steps, hence 3, hence 15.
        return (function, arguments) switch
        {
            ("min", _) => arguments.Min(),
            ("max", _) => arguments.Max(),
            ("floor", [var x]) => Math.Floor(x),
            ("round", [var x, var step]) => Math.Round(x / step, MidpointRounding.AwayFromZero) * step,
            _ => throw new FormatException($"There is no function '{function}' of {arguments.Count} numbers."),
        };
    }

    /// <summary>
    /// Includes the current row: with values 10, 20 and 30, the third row gets 60.
    /// </summary>
    double Total(string variable)
    {
        double sum = 0;
        for (var row = scope; row is not null; row = row.Earlier)
            sum += Named(variable, row);
        return sum;
    }

    double Named(string name, Scope row)
    {
        if (name.Split('.') is [var kind, var word] && row.Names.OfKind(kind) is { } vocabulary)
            return vocabulary.Find(word) ?? throw new FormatException(vocabulary.Unknown(word));

        // A variable of the row hides a shared formula of the same name.
        var text = row.Find(name) ?? row.Names.Formulas.GetValueOrDefault(name);
        if (text is null)
            throw new FormatException($"'{name}' is no number, variable or formula.");
        // A circular definition would recurse without end; the limit also stops an honest chain of
        // names that is too long.
        if (depth == DeepestNesting)
            throw new FormatException($"'{name}' is defined by itself.");
        // Evaluated as a whole, as if in brackets: with x as "2 + 3", x * 2 is 10, not 8.
        return new Formula(text, row, depth + 1).Whole();
    }

    double Closed(double result) => Take(")") is null ? throw new FormatException("A ')' is missing.") : result;

    string Next() => tokens.TryDequeue(out var token) ? token : throw new FormatException("It ends too early.");

    /// <summary>
    /// Leaves the queue untouched when the next token is not wanted, so the caller can go on to
    /// another rule.
    /// </summary>
    string? Take(params ReadOnlySpan<string> wanted) =>
        tokens.TryPeek(out var token) && wanted.Contains(token) ? tokens.Dequeue() : null;

    /// <summary>
    /// A run of letters, digits, underscores and dots is one token, such as "status.burn" or "0.5";
    /// any other visible character stands alone.
    /// </summary>
    [GeneratedRegex(@"[\w.]+|\S")]
    private static partial Regex Token();
}
