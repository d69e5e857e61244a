namespace Pexmoor.LocalServer;

/// <summary>Where an amount of experience stands. Each level takes 100 points more than the one before.</summary>
internal readonly record struct Level(int Xp)
{
    private const int Step = 100;

    public int Number
    {
        get
        {
            var number = 1;
            while (Xp >= StartOf(number + 1))
                number++;
            return number;
        }
    }

    public int Start => StartOf(Number);

    public int End => StartOf(Number + 1);

    public double Completed => Math.Round((double)(Xp - Start) / (End - Start), 4);

    public static int StartOf(int number) => Step * number * (number - 1) / 2;

    public object ToWire() => new { level = Number, xp = Xp, startBracket = Start, endBracket = End };
}
