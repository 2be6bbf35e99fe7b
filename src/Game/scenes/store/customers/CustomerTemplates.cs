/*
 * Defines how a customer is put together, once for both kinds, which differ only in name, look and
 * the IsVip flag. Make prepares the model template and returns a Template whose function builds
 * one customer: model, body, sign, walking agent and inventory first, then the Visitor that is
 * given references to them all. Parts collects the model's look variants by name for the Visitor.
 */
using System.Numerics;
using Game.Core;
using Game.Creatures;
using Game.Customers;
using Game.Interactions;
using Game.Scenes.Common;
using Game.Scenes.Store.Goods;
using General.Scripts.Systems.Creature;
using Platform.Navigation;
using Platform.Physics;
using Platform.Scenes;

namespace Game.Scenes.Store.Customers;

/// <summary>
/// The ordinary and the valuable customer: a creature walking by its agent, its model in parts from
/// <see cref="CustomerLooks"/>, a body the zones see, an inventory of goods and boxes carried in view in front
/// of it, and the sign it shows while waiting for a booth. A customer that walked out is kept and comes in again.
/// </summary>
public static class CustomerTemplates
{
    public static readonly Template Ordinary = Make("Customer", CustomerLooks.Ordinary, isVip: false);
    public static readonly Template Valuable = Make("Valuable Customer", CustomerLooks.Valuable, isVip: true);

    private static Template Make(string name, CreatureLook look, bool isVip)
    {
        // Made once per kind and captured by the function below, so customers of a kind share one
        // model template while each gets its own instance of it.
        var model = CreatureModel.Template(look, CustomerLooks.Variants);
        return new Template(name, world =>
        {
            var obj = world.CreateObject(name);
            var shape = world.Instantiate(model, obj);
            // The origin is at the feet: the box is 0.6 by 1.6 by 0.6 and its centre is raised to
            // 0.8.
            obj.AddComponent(new BoxCollider
            {
                Size = new Vector3(CustomerLooks.Radius * 2, CustomerLooks.Height, CustomerLooks.Radius * 2),
                Center = new Vector3(0f, CustomerLooks.Height / 2, 0f),
            });
            var sign = obj.CreateChild("Waiting Sign");
            SceneShapes.Add(sign, Platform.Rendering.ShapeKind.Sphere, new Vector3(0.26f), new Vector3(0f, CustomerLooks.Height + 0.35f, 0f), CustomerLooks.WaitingSign, isStatic: false).Unlit = true;
            sign.SetActive(false);

            var agent = obj.AddComponent(new WalkAgent { Speed = CustomerLooks.Speed });
            // The item list is built inside the function, so each customer gets Item objects of
            // its own; a shared list would mix their goods.
            var inventory = obj.AddComponent(new Storage
            {
                Id = name,
                IsEnable = true,
                PossibleItems = FittingStorages.CustomerCarries.Select(kind => new Item(kind)).ToList(),
            });
            GoodsStacksBuilder.Carried(obj, inventory);

            // The initializer runs before the Visitor is added, so the animator, movement and
            // interactor are already on the object by then. Movement and agent take the same speed
            // and should be changed together.
            obj.AddComponent(new Visitor
            {
                Id = name,
                IsVip = isVip,
                NavigationAgent = agent,
                QueuePatience = CustomerLooks.QueuePatience,
                DressingRoomIsDirtySign = sign,
                TrashItem = ItemCatalogue.Trash,
                MoneyItem = ItemCatalogue.MainCurrency,
                Heads = Parts(shape, CreatureVariants.HeadPrefix, CustomerLooks.Variants.Heads.Count),
                Torsos = Parts(shape, CreatureVariants.TorsoPrefix, CustomerLooks.Variants.Torsos.Count),
                Legs = Parts(shape, CreatureVariants.LegsPrefix, CustomerLooks.Variants.Legs.Count),
                Inventory = inventory,
                Animator = obj.AddComponent<CreatureAnimator>(),
                Movement = obj.AddComponent(new Movement { StartSpeed = CustomerLooks.Speed }),
                Interactor = obj.AddComponent<Interactor>(),
            });
            return obj;
        }, reusable: true);
    }

    /// <summary>
    /// Looks for prefix + 0 up to prefix + (count - 1), so the result keeps the order of the
    /// variants. The counts come from the same CustomerLooks.Variants the model is built from; a
    /// missing part throws when a customer is made, not later when a look is picked.
    /// </summary>
    private static SceneObject[] Parts(SceneObject model, string prefix, int count) =>
        Enumerable.Range(0, count)
            .Select(i => model.FindChild(prefix + i) ?? throw new InvalidOperationException($"The customer model has no '{prefix}{i}'."))
            .ToArray();
}
