namespace Thornvey.Creatures.Wild;

/// <summary>The circle that fills while the bear waits at a fish or a hive, a share a physics step.</summary>
public static class FillingCircle
{
    /// <summary>One step; true when the circle is full (it is emptied and hidden then).</summary>
    public static bool Step(ref float amount, float speed, float step, GameObject? canvas, Image? circle)
    {
        canvas?.SetActive(true);
        amount += speed * step;
        if (circle is not null) circle.fillAmount = amount;
        if (amount <= 0.99f) return false;
        amount = 0f;
        canvas?.SetActive(false);
        return true;
    }
}
