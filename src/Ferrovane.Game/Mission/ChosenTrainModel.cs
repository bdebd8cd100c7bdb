using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Menus;

namespace Ferrovane.Game.Mission;

/// <summary>Shows the model set of the chosen train: the moving cars' own, or one of the other sets riding on them.</summary>
public sealed class ChosenTrainModel
{
    private readonly GameObject[] movingCars;
    private readonly GameObject[][] sets;

    /// <param name="movingCars">Train1: the cars that carry the followers.</param>
    /// <param name="sets">Train2 and on, in order of their flags.</param>
    public ChosenTrainModel(GameObject[] movingCars, GameObject[][] sets)
    {
        this.movingCars = movingCars;
        this.sets = sets;
    }

    public void Show()
    {
        if (TrainSelection.train1Selected)
        {
            SetCarRenderers(true);
        }
        for (var n = 2; n <= sets.Length + 1; n++)
        {
            if (TrainSelection.GetTrainFlag(n))
            {
                SetCarRenderers(false);
                foreach (var go in sets[n - 2])
                {
                    go?.SetActive(true);
                }
            }
        }
    }

    private void SetCarRenderers(bool on)
    {
        foreach (var car in movingCars)
        {
            // Only the car's own renderer: the other model sets ride on the car as its children.
            if (car?.GetComponent<MeshRenderer>() is { } r)
            {
                r.Enabled = on;
            }
        }
    }
}
