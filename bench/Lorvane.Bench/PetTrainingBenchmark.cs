using BenchmarkDotNet.Attributes;
using Lorvane.Platform;

namespace Lorvane.Bench;

/// <summary>
/// Pet training's frame with all ten slots ticking and every trainer unlocked, on the starter tables:
/// a player owning 500 pets against one owning 3 (the slots then share them). Each slot finds its pet
/// among the owned ones, so the goal is the large holding within 2 times the small one.
/// </summary>
[MemoryDiagnoser]
public class PetTrainingBenchmark
{
    private SaveData save = null!;
    private List<Pet> few = null!, many = null!;
    private List<PetXiuLian> fewSlots = null!, manySlots = null!;

    [GlobalSetup]
    public void Setup()
    {
        save = PetTrainingBench.Game("lorvane-bench-pet-training");
        few = PetTrainingBench.Pets(3);
        many = PetTrainingBench.Pets(500);
        // The large holding's slots hold its last pets, the far end of every search.
        fewSlots = Enumerable.Range(0, PetXiuLianCost.MaxSlots).Select(i => PetTrainingBench.Slot(few[i % few.Count])).ToList();
        manySlots = Enumerable.Range(0, PetXiuLianCost.MaxSlots).Select(i => PetTrainingBench.Slot(many[many.Count - 1 - i])).ToList();
        foreach (string trainer in PetXiuLianCost.Trainers) save.PetXiuLianTrainer.AddSpecialTag(trainer, 1);
        Time.DeltaTime = HeadlessHost.DefaultFrameSeconds;
    }

    private long Tick(List<Pet> pets, List<PetXiuLian> slots)
    {
        save.Pet = pets;
        save.PetXiuLians = slots;
        foreach (var slot in slots) slot.WaitTime = save.PetXiuLianSpeed;
        LiLianMgr.UpdatePetXiuLian();
        return save.PetXiuLianTotalExp;
    }

    [Benchmark(Baseline = true, Description = "ten slots ticking, 3 owned pets")]
    public long ThreePets() => Tick(few, fewSlots);

    [Benchmark(Description = "ten slots ticking, 500 owned pets")]
    public long FiveHundredPets() => Tick(many, manySlots);

    [GlobalCleanup]
    public void Cleanup() => Engine.Reset();
}

/// <summary>
/// A frame where no slot ticks, ten slots over 500 owned pets: the training step against a bare loop
/// counting the same ten waits. Goal: it allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class PetTrainingIdleBenchmark
{
    private SaveData save = null!;
    private float[] waits = null!;

    [GlobalSetup]
    public void Setup()
    {
        save = PetTrainingBench.Game("lorvane-bench-pet-training-idle");
        save.Pet = PetTrainingBench.Pets(500);
        save.PetXiuLians = save.Pet.TakeLast(PetXiuLianCost.MaxSlots).Select(PetTrainingBench.Slot).ToList();
        foreach (string trainer in PetXiuLianCost.Trainers) save.PetXiuLianTrainer.AddSpecialTag(trainer, 1);
        waits = new float[PetXiuLianCost.MaxSlots];
        Time.DeltaTime = HeadlessHost.DefaultFrameSeconds;
    }

    [Benchmark(Baseline = true, Description = "bare loop over the same ten waits")]
    public int BareLoop()
    {
        int due = 0;
        for (int i = 0; i < waits.Length; i++)
        {
            waits[i] = 0;
            waits[i] += Time.DeltaTime;
            if (waits[i] >= save.PetXiuLianSpeed) due++;
        }
        return due;
    }

    [Benchmark(Description = "training step with no slot due")]
    public float NothingDue()
    {
        // Each wait starts over, so the benchmark's millions of frames never reach a tick.
        foreach (var slot in save.PetXiuLians) slot.WaitTime = 0;
        LiLianMgr.UpdatePetXiuLian();
        return save.PetXiuLians[0].WaitTime;
    }

    [GlobalCleanup]
    public void Cleanup() => Engine.Reset();
}

internal static class PetTrainingBench
{
    /// <summary>A game root over the starter tables; its save is the one the step reads.</summary>
    public static SaveData Game(string folder)
    {
        _ = new HeadlessHost(Path.Combine(Path.GetTempPath(), folder));
        var root = new Node("GameManager").AddBehaviour<GameManager>();
        if (!root.InitializeData()) throw new InvalidOperationException(root.DataError);
        return GameManager.SaveDataRT;
    }

    /// <summary>That many owned pets made from the starter templates in turn, with ids 1 up.</summary>
    public static List<Pet> Pets(int count)
    {
        var templates = GameManager.GameDataIn.Pet.Select(p => p.Name).ToList();
        var pets = new List<Pet>(count);
        for (int i = 0; i < count; i++)
        {
            var pet = NpcMgr.NewPet(templates[i % templates.Count], 0) ?? throw new InvalidOperationException("no pet templates");
            pet.Id = i + 1;
            pets.Add(pet);
        }
        return pets;
    }

    public static PetXiuLian Slot(Pet pet) => new() { PetId = pet.Id, PetName = pet.Name };
}
