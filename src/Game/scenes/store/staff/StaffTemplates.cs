/*
 * Builds the assistant and cleaner templates, both through one generic Make. Make prepares the
 * part model from the look data once, then hands Template a delegate that assembles a staff object
 * in a given world. The delegate shows one head, torso and legs, attaches the collider and the
 * creature with its helpers, and last calls the role's own finish step, which adds the carried
 * stacks.
 */
using System.Numerics;
using Game.Core;
using Game.Creatures;
using Game.Interactions;
using Game.Scenes.Common;
using Game.Scenes.Store.Goods;
using Game.Staff;
using General.Scripts.Systems.Creature;
using Platform.Navigation;
using Platform.Physics;
using Platform.Scenes;

namespace Game.Scenes.Store.Staff;

/// <summary>
/// The assistant and the cleaner: a creature walking by its agent, drawn in parts from <see cref="StaffLooks"/>
/// (one of the heads, the staff torso and legs), with a body the zones see. The assistant's inventory lists
/// every goods kind the shelves hold and shows what it carries stacked in front of it; the cleaner's holds trash.
/// </summary>
public static class StaffTemplates
{
    public static readonly Template Assistant = Make<Assistant>("Assistant", StaffLooks.Assistant, StaffLooks.AssistantParts, StaffLooks.AssistantSpeed, StaffLooks.AssistantCapacity,
        StoreGoods.SoldGoods, (assistant, _) =>
        {
            // Make knows T only as a Creature, so assistant-only values are set here, from the
            // same constants that fill the agent and the storage.
            assistant.StartSpeed = StaffLooks.AssistantSpeed;
            assistant.StartCapacity = StaffLooks.AssistantCapacity;
            GoodsStacksBuilder.Carried(assistant.SceneObject, assistant.Inventory);
        });

    public static readonly Template Cleaner = Make<Cleaner>("Cleaner", StaffLooks.Cleaner, StaffLooks.CleanerParts, StaffLooks.CleanerSpeed, StaffLooks.CleanerCapacity,
        new[] { ItemCatalogue.TrashConfiguration }, (cleaner, _) => GoodsStacksBuilder.Carried(cleaner.SceneObject, cleaner.Inventory));

    private static Template Make<T>(string name, CreatureLook look, CreatureVariants parts, float speed, int capacity,
        IReadOnlyList<ItemConfiguration> carries, Action<T, World> finish) where T : Creature, new()
    {
        // Made outside the delegate, so all builds from one template instantiate the same model.
        var model = CreatureModel.Template(look, parts);
        return new Template(name, world =>
        {
            var obj = world.CreateObject(name);
            obj.Layer = StaffLayout.StaffLayer;
            var shape = world.Instantiate(model, obj);
            ShowOne(shape, CreatureVariants.HeadPrefix, world.Random.Range(0, parts.Heads.Count));
            ShowOne(shape, CreatureVariants.TorsoPrefix, 0);
            ShowOne(shape, CreatureVariants.LegsPrefix, 0);
            // The box is 0.6 by 1.7 by 0.6 with its centre at 0.85, so its bottom rests at the
            // object's origin.
            obj.AddComponent(new BoxCollider
            {
                Size = new Vector3(StaffLooks.Radius * 2, StaffLooks.Height, StaffLooks.Radius * 2),
                Center = new Vector3(0f, StaffLooks.Height / 2, 0f),
            });
            // The initialiser runs before the outer AddComponent, so the agent, storage and other
            // helpers are attached before the creature itself.
            var creature = obj.AddComponent(new T
            {
                Id = name,
                NavigationAgent = obj.AddComponent(new WalkAgent { Speed = speed }),
                Inventory = obj.AddComponent(new Storage
                {
                    Id = name,
                    IsEnable = true,
                    Capacity = capacity,
                    PossibleItems = carries.Select(kind => new Item(kind)).ToList(),
                }),
                Animator = obj.AddComponent<CreatureAnimator>(),
                Movement = obj.AddComponent(new Movement { StartSpeed = speed }),
                Interactor = obj.AddComponent<Interactor>(),
            });
            // Must follow the creature's creation, as the finish steps read its SceneObject and
            // Inventory.
            finish(creature, world);
            return obj;
        });
    }

    /// <summary>
    /// Only switches a part on and hides no sibling, so a single head shows only if the model's
    /// variants start inactive. A missing part throws.
    /// </summary>
    private static void ShowOne(SceneObject model, string prefix, int index) =>
        (model.FindChild(prefix + index) ?? throw new InvalidOperationException($"The staff model has no '{prefix}{index}'.")).SetActive(true);
}
