/*
 * Animates a coin label towards a new balance while the stored balance changes at once.
 * IncreaseCoins and DecreaseCoins set a target and speed, start the count and write through
 * CoinBalance; Update then moves originalValue to the target, and Finish settles on the stored
 * balance. When no count runs, the label follows the store each frame.
 */
using System.Globalization;
using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>A coin label that counts to a new balance in about 1.3 s of unscaled time, with a looping counting sound.</summary>
public class Coins_Manager : Behaviour
{
    public Text? coinsLabel;
    public float speed;
    public float originalValue;
    public float targetValue;
    public bool actNow;
    public bool endedAnimation;
    public bool increaseBool;
    public bool decreaseBool;
    public AudioSource? countingAudioSource;

    /// <summary>
    /// Starts at a value no balance can have, so the first Show writes the label.
    /// </summary>
    [NonSerialized] long shown = long.MinValue;

    static string N0(float v) => MathF.Round(v).ToString("N0", CultureInfo.CurrentCulture);

    // the label is rewritten every frame; the text is only rebuilt when the number changes
    void Show(float v)
    {
        long n = (long)MathF.Round(v);
        if (n == shown || !coinsLabel) return;
        shown = n;
        coinsLabel!.Value = N0(v);
    }

    protected override void Start()
    {
        int cash = CoinBalance.Read();
        Show(cash);
        originalValue = cash;
    }

    public void IncreaseCoins(int amount)
    {
        if (amount < 0) return; // a negative grant would take coins
        endedAnimation = false;
        increaseBool = true;
        // Three quarters of the amount per second makes the duration the same for any amount: 100
        // coins run at 75 a second, about 1.33 s.
        speed = amount * 0.75f;
        targetValue = originalValue + amount;
        Count();
        CoinBalance.Add(amount);
    }

    public void DecreaseCoins(int amount)
    {
        if (amount < 0) return;
        endedAnimation = false;
        decreaseBool = true;
        speed = amount * 0.75f;
        // Stops at 0, as CoinBalance.Subtract does, so the count never aims below the balance that
        // gets stored.
        targetValue = MathF.Max(0, originalValue - amount);
        Count();
        CoinBalance.Subtract(amount);
    }

    public void Count()
    {
        if (countingAudioSource)
        {
            countingAudioSource!.Loop = true;
            countingAudioSource.Play();
        }
        actNow = true;
    }

    protected override void Update()
    {
        int cash = CoinBalance.Read();
        Show(cash);
        // Nothing here clears actNow after a count; endedAnimation is what ends it, and each new
        // change resets that.
        if (!actNow || endedAnimation) return;
        if (countingAudioSource && !countingAudioSource!.IsPlaying) countingAudioSource.Play();

        float step = Time.UnscaledDeltaTime * speed;
        // Lands exactly on the target once it is within one step, so a long frame cannot
        // overshoot.
        if (MathF.Abs(targetValue - originalValue) > step) originalValue += MathF.Sign(targetValue - originalValue) * step;
        else originalValue = targetValue;
        Show(originalValue);

        if (increaseBool && targetValue - originalValue <= 1) { Finish(cash); increaseBool = false; }
        if (decreaseBool && originalValue - targetValue <= 1) { Finish(cash); decreaseBool = false; }
    }

    void Finish(int cash)
    {
        if (countingAudioSource && countingAudioSource!.IsPlaying) countingAudioSource.Stop();
        Show(cash);
        endedAnimation = true;
        // Taking the stored balance picks up coins added elsewhere meanwhile, so the next count
        // starts from the true figure.
        originalValue = cash;
    }
}
