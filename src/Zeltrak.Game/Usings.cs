global using Zeltrak.Game.Core.State;
global using Zeltrak.Game.Core.Util;
global using Zeltrak.Game.Economy.Store;
global using Zeltrak.Game.Mission.Director;
global using Zeltrak.Game.Services;
global using Zeltrak.Game.Ui.Toolkit;
global using enumcolores = Zeltrak.Game.Core.State.Garrovar.enumcolores;
global using SCREENS = Zeltrak.Game.Core.State.Garrovar.SCREENS;
global using VipRewardType = Zeltrak.Game.Economy.Store.VIPRewardData.VipRewardType;
