/*
 * Passes a handler the spider part that the call concerns.
 */
namespace Zeltrak.Game.Enemies.Spider;

public delegate void DestructiblePartCallback(SpiderDestructible part);
