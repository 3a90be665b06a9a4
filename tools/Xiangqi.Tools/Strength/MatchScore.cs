namespace Xiangqi.Tools.Strength;

/// <summary>A match's score and the Elo difference it stands for, with a 95 % error from the games' spread.</summary>
public sealed class MatchScore
{
    private readonly List<double> results = new();

    public int Games => results.Count;
    public int Wins => results.Count(r => r == 1);
    public int Draws => results.Count(r => r == 0.5);
    public int Losses => results.Count(r => r == 0);

    public void Add(double result) => results.Add(result);

    public double Fraction => results.Count == 0 ? 0 : results.Average();

    /// <summary>Elo of a score fraction; kept finite at 0 % and 100 % by counting half a game either way.</summary>
    public static double Elo(double fraction, int games)
    {
        double edge = 0.5 / Math.Max(1, games);
        fraction = Math.Clamp(fraction, edge, 1 - edge);
        return -400 * Math.Log10(1 / fraction - 1);
    }

    public (double Elo, double Error) Difference()
    {
        double mean = Fraction;
        double variance = results.Count < 2 ? 0.25 : results.Sum(r => (r - mean) * (r - mean)) / (results.Count - 1);
        double spread = 1.96 * Math.Sqrt(variance / Math.Max(1, results.Count));
        double elo = Elo(mean, Games);
        double high = Elo(Math.Min(mean + spread, 1), Games), low = Elo(Math.Max(mean - spread, 0), Games);
        return (elo, (high - low) / 2);
    }

    public override string ToString()
    {
        var (elo, error) = Difference();
        return $"{Fraction * 100:F1} % (+{Wins} ={Draws} -{Losses} of {Games}), Elo {elo:+0;-0;0} ± {error:F0}";
    }
}
