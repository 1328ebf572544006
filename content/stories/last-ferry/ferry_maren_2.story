include ../_camera.story
include _stage.story
set_custom_chara MarenInOilskin 2/1 outfit=1
chara_pos MarenInOilskin right
set_disp_parameter 1 Pwarmth
bg cliff_path pan=12 fade=1
play_bgm harbour_waltz change=dip fade=2
signboard "Box eleven"
> Nine days, ten boxes. You have found your own milk teeth and the guarantee for every kettle she ever owned. Each evening you report to the lighthouse, and each evening it takes longer to report that there is nothing to report.
play_se phone
start_sns "Skerry Light" me=You wallpaper=chat/wallpaper
  Maren: Good afternoon. This is Maren Holt.
  sns_image Maren image=chat/photo_lighthouse
  Maren: That was last night. I thought you might like it. There is no action required.
  You: It’s beautiful [img id=icon/lighthouse]
  Maren: Pressure is 968 and falling. Do not come this evening. The path will be dangerous.
  You: Will you be all right?
  Maren: The tower has stood since 1871.
  You (read=false): That isn’t what I asked.
  sns_readed
  sns_image Maren image=chat/stamp_sorry kind=stamp
  Maren: I pressed that by accident.
end_sns

direction overlay color=1F1C3D
play_bgm weather_coming change=cross fade=3
play_se rain loop=true
direction rain
> By seven the windows are bulging. You drag the last box under the lamp. Curtains; more curtains; and at the bottom, wrapped in a tea towel, something green.
> You have just got it open when you realise what is wrong with the room. Every ten seconds of your life here, a light has crossed that ceiling.
play_se thunder
direction lightning
You (surprised): (It’s stopped. It’s still lit, but it’s stopped turning.)
start_charasel_hair_and_outfit You "There is just time to grab something"
  sel_chara hair=-1 outfit=0 label=coat text="Coat and scarf"
  sel_chara hair=-1 outfit=1 label=run text="No coat. Run."
sel_label coat
  > You button the book inside your coat. At the door, your hand goes to the hook by itself.
sel_label run
  > You shove the book up your jersey. At the door, your hand goes to the hook by itself.
end_sel
end_direction

bg cliff_storm pan=-60 fade=0.5
direction heavy_rain
direction handheld time=2.5 wait=false
bg_scroll 12 speed=0
> You cannot see the path. But it is a trench exactly one grandmother wide, and so long as your ankles keep hitting the sides, you are on it.
play_se thunder
direction flash
direction shake_horizontal time=0.6
> At the flat rock you hold up the lantern. Nobody comes out.
You (angry): [big]Maren![/big]
stop_se rain
end_direction heavy_rain

bg lamp_room pan=12 fade=0.8
> She has her shoulder against a brass bar, and she is walking two tons of glass round in a circle. One of her hands is wrapped in a duster.
MarenInOilskin (angry): I told you [shake]not[/shake] to come! The motor’s burnt out. If it doesn’t flash every ten seconds it isn’t Skerry, it’s just some light, and there are three trawlers out.
You (surprised): How long have you been pushing?
MarenInOilskin (sad): Fifty minutes. It’s fine. It’s only until sunrise.
start_sel_time 10
  sel_time push "Get behind the bar"
  sel_time hand "“Show me that hand first.”"
  sel_time scold "“Why didn’t you ring someone?”"
  sel_time push
sel_label push
  > You don’t ask. She moves up four inches to make room, and you feel the weight come off her like a wet coat.
  set_parameter Pwarmth +2
sel_label hand
  > You take the bar with your hip and her wrist with both hands. It is a burn, and not a small one. You do it up properly, walking backwards.
  MarenInOilskin (shy): Nine, ten. Nobody’s ever... Nine, ten. Thank you.
  set_parameter Pwarmth +2
sel_label scold
  MarenInOilskin (angry): Because I’m who people ring!
  > There is no answer to that, so you push.
end_sel
play_bgm what_the_light_keeps change=cross fade=4
signboard "Ten past three"
> One trawler is in, then two. You have stopped having legs. Somewhere in the four hundredth lap you remember what is digging into your ribs.
MarenInOilskin (surprised): That’s it. That’s the missing year. Read it out, I can’t stop. February.
play_se paper
flag_count found_the_first_entry
direction grayscale
> (name="The log"): Feb. 9th. Wind NE 4. Buried my wife. Light exhibited as usual.
+ Feb. 10th. Light exhibited. Feb. 11th. Light exhibited. Feb. 12th. Light.
> (name="The log"): Feb. 13th. 19.40. Mrs Astrid Sollen on the rock with a lantern. Asked her business. She says she knows what the fifth night is like.
+ Told her the light was in good order. She says she can see that, any fool can see that, she did not come about the light.
> (name="The log"): Says she will stand there until I show myself, and the same tomorrow. Showed myself.
+ Have ruled a new column. All well.
end_direction grayscale
> The lens goes round twice.
chara_effect MarenInOilskin sad
MarenInOilskin (sad): I thought we were telling her the [i]sea[/i] was all right.
+ When Dad died I was nineteen. I went out every night and held that thing up and thought, poor old woman, she does need her routine.
start_sel_emotion
  sel_emotion weep sad
  sel_emotion proud happy
  sel_emotion ask worry
  sel_emotion cross anger
sel_label weep
  You (sad): All those years I pictured her with nothing to do in the evenings.
  > You both cry, in step, at one revolution every forty seconds.
  set_parameter Pwarmth +1
sel_label proud
  You (smile): She stole the book so you’d never find out you were being looked after.
  MarenInOilskin (laugh): From a government building!
  set_parameter Pwarmth +1
sel_label ask
  flag_on Fremark
  You (sad): Who’s come since March, Maren?
  MarenInOilskin (shy): I’ve been leaving the column blank. I didn’t like to put it without being asked.
  set_parameter Pwarmth +2
sel_label cross
  You (angry): Seven months, and not one person on this island thought to walk nine hundred steps.
  MarenInOilskin (calm): They didn’t know. I look fine. It’s the whole job.
  set_parameter Pwarmth +1
end_sel
direction close_eyes

bg harbour_morning pan=-70
direction fade_in
> You wake on the floor, under an oilskin. Far below, three trawlers are tied up in a row.
> The log is open by your head. Under Shipping, it says: [i]Same small vessel. Showed a light. Rendered assistance.[/i]
trophy kept_the_light
direction fade_out
